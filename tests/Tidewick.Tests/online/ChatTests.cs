using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using ChatClient;

namespace Tidewick.Tests;

public class ChatTests : BareRuntime
{
    readonly HttpListener server = new();
    readonly string address = $"http://127.0.0.1:{FreePort()}";
    readonly ConcurrentQueue<(int Status, string Body)> replies = [];
    readonly ConcurrentQueue<(string Path, string? Key, string Body)> received = [];
    readonly List<string> answers = [];

    public ChatTests()
    {
        server.Prefixes.Add(address + "/");
        server.Start();
        _ = Task.Run(Serve);
        DataFolder.WriteText(Conversation.KeyFile, " secret-key\n");
    }

    public override void Dispose()
    {
        server.Close();
        base.Dispose();
    }

    [Fact]
    public void The_library_sends_its_growing_history_with_the_players_key()
    {
        var chat = Start(new ChatClient.ChatConversation { _initialPrompt = "P" });
        Exchange(() => chat.SendToChat("U1"), Says("A1"));
        Exchange(() => chat.SendToChat("U2"), Says("A2"));

        const string Body = """{"model":"gpt-3.5-turbo","messages":[{"role":"system","content":"P"},{"role":"user","content":"U1"},"""
            + """{"role":"assistant","content":"A1"},{"role":"user","content":"U2"}],"max_tokens":500,"temperature":0.5}""";
        Assert.Equal(("/v1/chat/completions", "Bearer secret-key", Body), received.Last());
        Assert.Equal(["A1", "A2"], answers);
    }

    [Fact]
    public void A_completion_is_cleaned_and_joins_the_running_prompt()
    {
        var chat = Start(new ChatConversation { _model = Conversation.Model.Curie, _initialPrompt = "P" });
        Exchange(() => chat.SendToChat3("U"), (200, """{"choices":[{"text":"\n\nA\nB<|im_end|>"}]}"""));
        Exchange(() => chat.SendToChat("V"), (200, """{"choices":[{"text":"C"}]}"""));

        Assert.Equal(["A\nB", "C"], answers);
        Assert.Contains("""
            "prompt":"P \n User: U \n Assistant: A\nB \n User: V \n Assistant: ","max_tokens":250
            """, received.Last().Body);
    }

    [Theory]
    [InlineData(429, """{"error":{"message":"slow down"}}""", 4, "slow down")]
    [InlineData(401, """{"error":{"message":"bad key secret-key"}}""", 1, "bad key ***")]
    [InlineData(200, "<html>", 1, "not the expected JSON")]
    [InlineData(200, """{"choices":[]}""", 1, "no choice")]
    public void A_failure_is_only_logged_and_never_with_the_key(int status, string body, int attempts, string line)
    {
        var chat = Start(new ChatConversation());
        for (var attempt = 0; attempt <= attempts; attempt++)
            replies.Enqueue((status, body));
        chat.SendToChat("U");
        RunUntil(() => Logged.Count(entry => entry.Message.Contains(line)) == attempts);
        Wait(10);

        Assert.Equal(attempts, received.Count);
        Assert.Equal(attempts - 1, Logged.Count(entry => entry.Message == "retrying..."));
        Assert.Empty(answers);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret-key"));
    }

    [Fact]
    public void A_channel_carries_one_prompt_at_a_time_and_outlives_a_failure_and_its_caller()
    {
        var prompts = Stage.Create("Prompts").Add<PromptManager>();
        prompts.chatConversation = Start(new ChatConversation());
        var caller = Stage.Create("Caller").Add<ChatClient.ChatConversation>();
        string? result = null;
        replies.Enqueue((500, ""));
        replies.Enqueue(Says("A"));

        caller.StartRoutine(prompts.Translate4("first"));
        prompts.StartRoutine(prompts.Translate4("second", answer => result = answer));
        caller.Owner.Destroy();
        RunUntil(() => Logged.Exists(entry => entry.Message.StartsWith("HTTP Error: HTTP/1.1 500")));
        Assert.Single(received);

        Wait(150 - Clock.UnscaledTime);
        RunUntil(() => result is not null);
        Assert.Equal("A", result);
        Assert.Contains("""
            "messages":[{"role":"user","content":"second"}]
            """, received.Last().Body);
    }

    static (int, string) Says(string text) =>
        (200, $$$"""{"id":"x","choices":[{"message":{"role":"assistant","content":"{{{text}}}"}}]}""");

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    T Start<T>(T conversation) where T : Conversation
    {
        conversation._serviceAddress = address;
        conversation.chatResponse.Subscribe(answers.Add);
        Stage.Add(new SceneObject("Chat", conversation));
        return conversation;
    }

    void Exchange(Action send, (int, string) reply)
    {
        var expected = answers.Count + 1;
        replies.Enqueue(reply);
        send();
        RunUntil(() => answers.Count == expected);
    }

    /// <summary>The server answers in real time, so the frames are slowed to a few times their usual rate.</summary>
    void RunUntil(Func<bool> done)
    {
        for (var frame = 0; frame < 8000 && !done(); frame++)
        {
            Thread.Sleep(3);
            Runtime.Step();
        }
        Assert.True(done(), string.Join('\n', Logged));
    }

    async Task Serve()
    {
        while (server.IsListening)
        {
            var call = await server.GetContextAsync();
            using var body = new StreamReader(call.Request.InputStream);
            received.Enqueue((call.Request.Url!.AbsolutePath, call.Request.Headers["Authorization"], await body.ReadToEndAsync()));
            replies.TryDequeue(out var reply);
            call.Response.StatusCode = reply.Status;
            call.Response.Close(Encoding.UTF8.GetBytes(reply.Body), willBlock: true);
        }
    }
}
