namespace ChatClient;

/// <summary>The history that the chat model is sent, beginning with its system message.</summary>
public class Chat(string initialPrompt)
{
    public readonly string _initialPrompt = initialPrompt;

    readonly List<Message> _currentChat = [new Message(Message.SystemRole, initialPrompt)];

    public enum Speaker { User, Assistant }

    public List<Message> CurrentChat => _currentChat;

    public void AppendMessage(Speaker speaker, string text)
    {
        if (speaker is Speaker.User or Speaker.Assistant)
            _currentChat.Add(new Message(speaker == Speaker.User ? Message.UserRole : Message.AssistantRole, text));
    }
}
