/*
 * Builds the panel and its conversation, joins them by events in both directions and lays out the
 * widgets. The two objects hold no reference to each other beyond those events.
 */
namespace Tidewick.Scenes;

/// <summary>The chat client's sample panel, wired to a conversation of its own. Nothing in the game opens it.</summary>
public static class ChatPanel
{
    public const string Template = "Chat/SamplePanel";

    public static SceneObject Build()
    {
        var panel = new ChatClient.UI();
        var conversation = new ChatClient.ChatConversation { _serviceAddress = Runtime.Service<OnlineSettings>().ChatAddress };
        panel.onButtonClick.Add(conversation.SendToChat);
        // Both personas lead to the same ResetChat and differ only in the prompt text that the
        // event carries.
        panel.onGrumpyClick.Add(conversation.ResetChat);
        panel.onFriendlyClick.Add(conversation.ResetChat);
        conversation.chatResponse.Add(panel.SetChatText);
        // The names of the three buttons, "input-text" and "chat-text" must match those that UI
        // looks up. The buttons get no action here because UI subscribes to them itself.
        return Ui.Canvas("ChatPanel", UiOrder.Popup, panel, conversation,
            Ui.Window("Chat", "chat_title", 1100, 720, null,
                Ui.Row(24,
                    Ui.Button("friendly", "chat_friendly", ButtonStyle.Gold),
                    Ui.Button("grumpy", "chat_grumpy", ButtonStyle.Navy)).At(Anchor.Top, 0, -16),
                Ui.Inset("Answer",
                    Ui.Text("chat-text").Aligned(TextAlign.TopLeft).Fill(28).Set<Label>(answer => answer.RichText = false))
                    .Fill(8, 126, 8, 116),
                Ui.Field("input-text", "chat_hint").Size(720, 84).At(Anchor.BottomLeft, 8, 14),
                Ui.Button("request1", "chat_send").Size(252, 92).At(Anchor.BottomRight, -8, 8)));
    }
}
