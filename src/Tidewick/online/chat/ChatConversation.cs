/*
 * Sends messages to the chat model and hands each answer to the callbacks kept for its slot. The
 * numbered SendToChat methods are fixed doors to SendOn, which stores the callbacks and sends;
 * Resolve later takes them out and runs them. PromptManager calls SendOn directly, with its
 * channel as the slot.
 */
namespace Tidewick;

/// <summary>The game's conversation: eleven slots, each with its own callbacks. The chat model gets no history.</summary>
public class ChatConversation : ChatClient.Conversation
{
    public const int SlotCount = 11;

    readonly (Action<string>? actionA, Action<string>? actionB)[] slots = new (Action<string>?, Action<string>?)[SlotCount];

    public ChatConversation() => _maxTokens = 250;

    public void SendToChat(string message, Action<string>? a = null, Action<string>? b = null) => SendOn(0, message, a, b);
    public void SendToChat1(string message, Action<string>? a = null, Action<string>? b = null) => SendOn(1, message, a, b);
    public void SendToChat2(string message, Action<string>? a = null, Action<string>? b = null) => SendOn(2, message, a, b);
    public void SendToChat3(string message, Action<string>? a = null, Action<string>? b = null) => SendOn(3, message, a, b);
    public void SendToChat4(string message, Action<string>? a = null, Action<string>? b = null) => SendOn(4, message, a, b);
    public void SendToChat5(string message, Action<string>? a = null, Action<string>? b = null) => SendOn(5, message, a, b);
    public void SendToChat6(string message, Action<string>? a = null, Action<string>? b = null) => SendOn(6, message, a, b);
    public void SendToChat7(string message, Action<string>? a = null, Action<string>? b = null) => SendOn(7, message, a, b);
    public void SendToChat8(string message, Action<string>? a = null, Action<string>? b = null) => SendOn(8, message, a, b);
    public void SendToChat9(string message, Action<string>? a = null, Action<string>? b = null) => SendOn(9, message, a, b);
    public void SendToChat10(string message, Action<string>? a = null, Action<string>? b = null) => SendOn(10, message, a, b);

    /// <summary>A send on a slot whose answer is still due replaces that slot's callbacks.</summary>
    public void SendOn(int slot, string message, Action<string>? a, Action<string>? b)
    {
        // Stored before the send, so that the callbacks are in place however soon the answer
        // comes. A slot outside 0 to 10 throws here, before anything is sent.
        slots[slot] = (a, b);
        Send(message, withHistory: false, answer => Resolve(slot, answer));
    }

    /// <summary>
    /// An answer finds its callbacks by slot alone, so a caller that needs its own answer should
    /// wait for it before using the slot again.
    /// </summary>
    void Resolve(int slot, string answer)
    {
        var (actionA, actionB) = slots[slot];
        // Emptied before the callbacks run, so one of them can send on this same slot without its
        // new callbacks being wiped afterwards.
        slots[slot] = default;
        actionA?.Invoke(answer);
        actionB?.Invoke(answer);
    }
}
