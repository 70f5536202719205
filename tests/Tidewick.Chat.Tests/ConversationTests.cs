/*
 * Runs the chat client against a test server that hands out queued replies and records the
 * requests. The tests cover the exact request with its growing history, the retries and log lines
 * for each kind of failure, and a service that cannot be reached. When a request fails, no answer
 * may come through and the key must not show up in the log.
 */
namespace Tidewick.Tests;

public class ConversationTests : ChatServerTest
{
    [Fact]
    public void The_library_sends_its_growing_history_with_the_players_key()
    {
        var chat = Start(new ChatClient.ChatConversation { _initialPrompt = "P" });
        Exchange(() => chat.SendToChat("U1"), Says("A1"));
        Exchange(() => chat.SendToChat("U2"), Says("A2"));

        // The second request carries the prompt, the first exchange and the new question, but not
        // A2, which is its reply. The body is compared as text, so the order of the fields counts
        // too.
        const string Body = """{"model":"gpt-3.5-turbo","messages":[{"role":"system","content":"P"},{"role":"user","content":"U1"},"""
            + """{"role":"assistant","content":"A1"},{"role":"user","content":"U2"}],"max_tokens":500,"temperature":0.5}""";
        Assert.Equal(("/v1/chat/completions", "Bearer secret-key", Body), Received.Last());
        Assert.Equal(["A1", "A2"], Answers);
    }

    [Theory]
    [InlineData(429, """{"error":{"message":"slow down"}}""", 4, "slow down")]
    [InlineData(401, """{"error":{"message":"bad key secret-key"}}""", 1, "bad key ***")]
    [InlineData(200, "<html>", 1, "not the expected JSON")]
    [InlineData(200, """{"choices":[]}""", 1, "no choice")]
    public void A_failure_is_only_logged_and_never_with_the_key(int status, string body, int attempts, string line)
    {
        var chat = Start(new ChatClient.ChatConversation());
        // Queues one reply more than expected, so that a needless extra attempt would be answered
        // and counted. For status 429 that means 5 replies, 4 requests and 3 "retrying..." lines.
        for (var attempt = 0; attempt <= attempts; attempt++)
            Replies.Enqueue((status, body));
        chat.SendToChat("U");
        RunUntil(() => Logged.Count(entry => entry.Message.Contains(line)) == attempts);
        // Leaves time for an unwanted further attempt to show up before the counting.
        Wait(10);

        Assert.Equal(attempts, Received.Count);
        Assert.Equal(attempts - 1, Logged.Count(entry => entry.Message == "retrying..."));
        Assert.Empty(Answers);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret-key"));
    }

    [Fact]
    public void A_service_that_cannot_be_reached_is_a_caught_fault_beside_the_error_line()
    {
        var chat = Start(new ChatClient.ChatConversation(), elsewhere: "http://127.0.0.1:1");
        chat.SendToChat("U");
        RunUntil(() => Logged.Any(entry => entry.Message.StartsWith("Error: ", StringComparison.Ordinal)));

        // The failure is logged twice in different forms: the "Error: " line awaited above and
        // exactly one caught fault.
        Assert.Single(Logged, entry => entry.Kind == LogKind.CaughtFault && entry.Message.StartsWith("sending to the chat service: "));
        Assert.Empty(Answers);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret-key") || entry.StackTrace.Contains("secret-key"));
    }
}
