/*
 * Runs chat conversations against queued HTTP replies and checks both the answers handed back and
 * the request bodies that were sent. One test follows a prompt as it grows over two exchanges. The
 * other starts two prompts on one shared manager, whose requests must go out one after the other.
 */
namespace Tidewick.Tests;

public class ChatTests : ChatServerTest
{
    [Fact]
    public void A_completion_is_cleaned_and_joins_the_running_prompt()
    {
        var chat = Start(new ChatConversation { _model = ChatClient.Conversation.Model.Curie, _initialPrompt = "P" });
        Exchange(() => chat.SendToChat3("U"), (200, """{"choices":[{"text":"\n\nA\nB<|im_end|>"}]}"""));
        Exchange(() => chat.SendToChat("V"), (200, """{"choices":[{"text":"C"}]}"""));

        Assert.Equal(["A\nB", "C"], Answers);
        Assert.Contains("""
            "prompt":"P \n User: U \n Assistant: A\nB \n User: V \n Assistant: ","max_tokens":250
            """, Received.Last().Body);
    }

    [Fact]
    public void A_channel_carries_one_prompt_at_a_time_and_outlives_a_failure_and_its_caller()
    {
        var prompts = Stage.Create("Prompts").Add<PromptManager>();
        prompts.chatConversation = Start(new ChatConversation());
        var caller = Stage.Create("Caller").Add<ChatClient.ChatConversation>();
        string? result = null;
        // Replies are handed out in order, so the failure goes to "first" and "A" to "second".
        Replies.Enqueue((500, ""));
        Replies.Enqueue(Says("A"));

        caller.StartRoutine(prompts.Translate4("first"));
        prompts.StartRoutine(prompts.Translate4("second", answer => result = answer));
        caller.Owner.Destroy();
        RunUntil(() => Logged.Exists(entry => entry.Message.StartsWith("HTTP Error: HTTP/1.1 500")));
        Assert.Single(Received);

        // Brings the unscaled clock to 150 rather than waiting 150 more: at 10 it waits 140.
        Wait(150 - Clock.UnscaledTime);
        RunUntil(() => result is not null);
        Assert.Equal("A", result);
        Assert.Contains("""
            "messages":[{"role":"user","content":"second"}]
            """, Received.Last().Body);
    }
}
