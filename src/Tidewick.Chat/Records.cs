namespace ChatClient;

// The field names of these records are their JSON keys, in the order in which they are written.

public class Message(string r, string c)
{
    public const string SystemRole = "system";
    public const string UserRole = "user";
    public const string AssistantRole = "assistant";

    public string role = r;
    public string content = c;

    public Message() : this("", "")
    {
    }
}

public class ChatReq
{
    public string model = "";
    public List<Message> messages = [];
    public int max_tokens;
    public float temperature;
}

/// <summary>A proxy chooses the model itself, so its name stays empty.</summary>
public class ProxyReq : ChatReq;

public class CompletionReq
{
    public string model = "";
    public string prompt = "";
    public int max_tokens;
    public float temperature;
}

public class ChatRes
{
    public List<ChatChoices?>? choices;
}

public class ChatChoices
{
    public Message? message;
}

public class CompletionRes
{
    public string? id;
    public List<CompletionChoices?>? choices;
}

public class CompletionChoices
{
    public string? text;
}

public class ChatResError
{
    public Error? error;
}

public class Error
{
    public string? message;
}
