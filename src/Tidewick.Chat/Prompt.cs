namespace ChatClient;

/// <summary>The running text that the completion models are sent.</summary>
public class Prompt(string chatbotName, string initialPrompt)
{
    readonly string _initialPrompt = initialPrompt;
    readonly string _chatbotName = chatbotName;
    string? _currentPrompt;

    public enum Speaker { User, Bot }

    /// <summary>Unset until the first turn.</summary>
    public string? CurrentPrompt => _currentPrompt;

    public void AppendText(Speaker speaker, string text)
    {
        _currentPrompt ??= _initialPrompt;
        _currentPrompt += speaker switch
        {
            Speaker.User => $" \n User: {text} \n {_chatbotName}: ",
            Speaker.Bot => text,
            _ => "",
        };
    }
}
