/*
 * Runs a chat conversation inside the runtime against an HTTP listener on the loopback address. A
 * test attaches its conversation with Start, then calls Exchange, which queues a reply, sends and
 * steps frames until one more answer has come. Serve runs on a background task, records requests
 * in Received and answers them from Replies, which is why both are concurrent queues.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using ChatClient;

namespace Tidewick.Tests;

/// <summary>A chat service on a local port that answers with the replies queued for it and keeps what it was sent.</summary>
public abstract class ChatServerTest : BareRuntime
{
    readonly HttpListener server = new();
    readonly string address = $"http://127.0.0.1:{FreePort()}";

    protected ChatServerTest()
    {
        server.Prefixes.Add(address + "/");
        server.Start();
        _ = Task.Run(Serve);
        DataFolder.WriteText(Conversation.KeyFile, " secret-key\n");
    }

    protected ConcurrentQueue<(int Status, string Body)> Replies { get; } = [];
    protected ConcurrentQueue<(string Path, string? Key, string Body)> Received { get; } = [];
    protected List<string> Answers { get; } = [];

    public override void Dispose()
    {
        // Closing the listener ends Serve's wait for the next request.
        server.Close();
        base.Dispose();
    }

    /// <summary>
    /// The text goes into the JSON as it is, so a quote or backslash in it must come already
    /// escaped.
    /// </summary>
    protected static (int, string) Says(string text) =>
        (200, $$$"""{"id":"x","choices":[{"message":{"role":"assistant","content":"{{{text}}}"}}]}""");

    /// <param name="elsewhere">An address to send to in place of this test's server.</param>
    protected T Start<T>(T conversation, string? elsewhere = null) where T : Conversation
    {
        conversation._serviceAddress = elsewhere ?? address;
        conversation.chatResponse.Subscribe(Answers.Add);
        Stage.Add(new SceneObject("Chat", conversation));
        return conversation;
    }

    protected void Exchange(Action send, (int, string) reply)
    {
        // Counted before sending, so an answer that arrives during the send still counts.
        var expected = Answers.Count + 1;
        Replies.Enqueue(reply);
        send();
        RunUntil(() => Answers.Count == expected);
    }

    /// <summary>The server answers in real time, so the frames are slowed to a few times their usual rate.</summary>
    protected void RunUntil(Func<bool> done)
    {
        for (var frame = 0; frame < 8000 && !done(); frame++)
        {
            Thread.Sleep(3);
            Runtime.Step();
        }
        Assert.True(done(), string.Join('\n', Logged));
    }

    static int FreePort()
    {
        // Port 0 lets the system pick a free port, which is released on return for the listener to
        // take.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    async Task Serve()
    {
        while (server.IsListening)
        {
            var call = await server.GetContextAsync();
            using var body = new StreamReader(call.Request.InputStream);
            // Recorded before the reply goes out, so a test that has its answer finds the request
            // here.
            Received.Enqueue((call.Request.Url!.AbsolutePath, call.Request.Headers["Authorization"], await body.ReadToEndAsync()));
            Replies.TryDequeue(out var reply);
            call.Response.StatusCode = reply.Status;
            call.Response.Close(Encoding.UTF8.GetBytes(reply.Body), willBlock: true);
        }
    }
}
