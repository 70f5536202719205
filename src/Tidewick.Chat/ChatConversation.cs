namespace ChatClient;

/// <summary>A conversation whose history grows with every exchange.</summary>
public class ChatConversation : Conversation
{
    public ChatConversation() => _maxTokens = 500;

    public void SendToChat(string message) => Send(message, withHistory: true);
}
