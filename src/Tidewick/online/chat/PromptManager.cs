namespace Tidewick;

/// <summary>Eleven channels to the chat-completion service. Each carries one prompt at a time; the caller starts the routine.</summary>
public class PromptManager : Component
{
    /// <summary>In real seconds; longer than a request with all its retries. A failed request never answers.</summary>
    const float Patience = 150;

    public ChatConversation chatConversation;

    /// <summary>The prompt that each channel has out.</summary>
    readonly Call?[] coroutiningPrompt = new Call?[ChatConversation.SlotCount];

    public static PromptManager instance => Instance.Find<PromptManager>(includeInactive: true);

    public IEnumerator<Wait> Translate(string prompt, Action<string>? res = null) => Ask(0, prompt, res);
    public IEnumerator<Wait> Translate1(string prompt, Action<string>? res = null) => Ask(1, prompt, res);
    public IEnumerator<Wait> Translate2(string prompt, Action<string>? res = null) => Ask(2, prompt, res);
    public IEnumerator<Wait> Translate3(string prompt, Action<string>? res = null) => Ask(3, prompt, res);
    public IEnumerator<Wait> Translate4(string prompt, Action<string>? res = null) => Ask(4, prompt, res);
    public IEnumerator<Wait> Translate5(string prompt, Action<string>? res = null) => Ask(5, prompt, res);
    public IEnumerator<Wait> Translate6(string prompt, Action<string>? res = null) => Ask(6, prompt, res);
    public IEnumerator<Wait> Translate7(string prompt, Action<string>? res = null) => Ask(7, prompt, res);
    public IEnumerator<Wait> Translate8(string prompt, Action<string>? res = null) => Ask(8, prompt, res);
    public IEnumerator<Wait> Translate9(string prompt, Action<string>? res = null) => Ask(9, prompt, res);
    public IEnumerator<Wait> Translate10(string prompt, Action<string>? res = null) => Ask(10, prompt, res);

    protected override void OnCreate() => Instance.Set(this);

    IEnumerator<Wait> Ask(int channel, string prompt, Action<string>? res)
    {
        Log.Error(prompt);
        yield return Wait.While(() => coroutiningPrompt[channel] is { IsOver: false });

        var call = coroutiningPrompt[channel] = new Call(Clock.UnscaledTime + Patience);
        chatConversation.SendOn(channel, prompt, answer => call.outResult = answer, null);
        yield return Wait.Until(() => call.IsOver);

        if (!string.IsNullOrEmpty(call.outResult))
            res?.Invoke(call.outResult);
    }

    /// <summary>It ends by itself, so a caller that is destroyed meanwhile does not block its channel.</summary>
    sealed class Call(float deadline)
    {
        public string? outResult;

        public bool IsOver => outResult is not null || Clock.UnscaledTime >= deadline;
    }
}
