/*
 * Holds an exchange with a completion service, either as a list of messages for the chat model or
 * as one growing text for the others. OnEnable prepares the key, address, headers, model name and
 * a fresh history, so it has to run before Send. Send builds the request at once and leaves the
 * waiting to a routine. A usable reply comes back through ResolveChat or ResolveCompletion, which
 * extend the history and end in Announce.
 */
namespace ChatClient;

/// <summary>An event that carries one text.</summary>
public sealed class ChatTextEvent : Signal<string>;

/// <summary>What every conversation with the chat-completion service shares: its settings, its history and one exchange.</summary>
public abstract class Conversation : Component
{
    /// <summary>The file in the player's data folder that holds the service key.</summary>
    public const string KeyFile = "APIKEY";

    /// <summary>
    /// The address, key and model go into what OnEnable builds, so set them before it runs; the
    /// proxy settings, token limit and temperature are read at each send.
    /// </summary>
    public string _serviceAddress = "";
    public bool _useProxy;
    public string _proxyUri = "";
    public string _apiKey = "";
    public Model _model;
    public int _maxTokens;
    public float _temperature = 0.5f;
    public string _chatbotName = "Assistant";
    public string _initialPrompt = "You are a helpful assistant.";
    public string _lastUserMsg = "";
    public string _lastChatMsg = "";
    public ChatTextEvent chatResponse = new();

    readonly Requests requests = new();
    string _selectedModel;
    string _uri;
    List<(string Name, string Value)> _reqHeaders;
    Chat _chat;
    Prompt _prompt;

    public enum Model { Chat, Davinci, Curie }

    public void ResetChat(string initialPrompt)
    {
        if (_model == Model.Chat)
            _chat = new Chat(initialPrompt);
        else
            _prompt = new Prompt(_chatbotName, initialPrompt);
    }

    protected override void OnEnable()
    {
        try
        {
            // A key in the file replaces the field's value, which stays in use when there is no
            // file. Trimming drops a final line break, which would not fit in a header.
            if (DataFolder.Exists(KeyFile))
                _apiKey = DataFolder.ReadText(KeyFile).Trim();
        }
        catch (IOException inTheWay)
        {
            Log.Caught(inTheWay, $"{KeyFile} was left as it is");
        }
        _reqHeaders = [(Requests.AuthorizationHeader, Requests.BearerPrefix + _apiKey), ("Content-Type", "application/json")];
        _uri = _serviceAddress.TrimEnd('/') + (_model == Model.Chat ? "/v1/chat/completions" : "/v1/completions");
        _selectedModel = _model switch
        {
            Model.Chat => "gpt-3.5-turbo",
            Model.Davinci => "text-davinci-003",
            _ => "text-curie-001",
        };
        ResetChat(_initialPrompt);
    }

    /// <param name="withHistory">Whether the chat model is sent the earlier turns. A running prompt always keeps them.</param>
    /// <param name="answered">Called after <see cref="chatResponse"/>.</param>
    protected void Send(string message, bool withHistory, Action<string>? answered = null)
    {
        _lastUserMsg = message;
        StartRoutine(_model == Model.Chat ? PostChat(message, withHistory, answered) : PostCompletion(message, answered));
    }

    IEnumerator<Wait> PostChat(string message, bool withHistory, Action<string>? answered)
    {
        if (!withHistory)
            ResetChat(_initialPrompt);
        var body = _useProxy ? new ProxyReq() : new ChatReq { model = _selectedModel };
        // The history gets this message only in ResolveChat, together with its answer, so a failed
        // request leaves no unanswered turn in it.
        body.messages = [.. withHistory ? _chat.CurrentChat : [], new Message(Message.UserRole, message)];
        body.max_tokens = _maxTokens;
        body.temperature = _temperature;
        return requests.PostReq<ChatRes>(
            _useProxy ? _proxyUri : _uri, ChatJson.Write(body), reply => ResolveChat(reply, answered), _reqHeaders);
    }

    IEnumerator<Wait> PostCompletion(string message, Action<string>? answered)
    {
        // The prompt is the whole request, so the turn must be in it before it is written out. It
        // then ends in the chatbot's name and a colon, where the model continues.
        _prompt.AppendText(Prompt.Speaker.User, message);
        var body = new CompletionReq
        {
            model = _selectedModel,
            prompt = _prompt.CurrentPrompt ?? "",
            max_tokens = _maxTokens,
            temperature = _temperature,
        };
        return requests.PostReq<CompletionRes>(_uri, ChatJson.Write(body), reply => ResolveCompletion(reply, answered), _reqHeaders);
    }

    void ResolveChat(ChatRes reply, Action<string>? answered)
    {
        if (FirstOf(reply.choices) is not { } choice)
            return;
        var answer = choice.message?.content ?? "";
        _chat.AppendMessage(Chat.Speaker.User, _lastUserMsg);
        _chat.AppendMessage(Chat.Speaker.Assistant, answer);
        Announce(answer, answered);
    }

    void ResolveCompletion(CompletionRes reply, Action<string>? answered)
    {
        if (FirstOf(reply.choices) is not { } choice)
            return;
        // Leading line breaks are cut because the answer is joined directly to the chatbot's name
        // and colon.
        var answer = (choice.text ?? "").TrimStart('\n').Replace("<|im_end|>", "");
        _prompt.AppendText(Prompt.Speaker.Bot, answer);
        Announce(answer, answered);
    }

    static T? FirstOf<T>(List<T?>? choices) where T : class
    {
        // A missing list, an empty list and a null first entry all give null, and the caller then
        // returns without announcing an answer.
        var first = choices?.FirstOrDefault();
        if (first is null)
            Log.Error("Error: the reply holds no choice.");
        return first;
    }

    void Announce(string answer, Action<string>? answered)
    {
        // Stored before the event, so that its listeners already find the new answer here.
        _lastChatMsg = answer;
        chatResponse.Raise(answer);
        answered?.Invoke(answer);
    }
}
