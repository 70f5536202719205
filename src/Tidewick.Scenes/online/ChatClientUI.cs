/*
 * Raises three text events, one for the typed question and two for the fixed persona prompts, and
 * shows whatever SetChatText is handed. OnEnable finds the field, label and buttons by widget name
 * below the owner and then subscribes the handlers, so SendMessage and SetChatText depend on it
 * having run.
 */
namespace ChatClient;

/// <summary>A sample panel: a question, two personas and the answer. It meets its conversation only through events.</summary>
public class UI : Component
{
    const string Grumpy = "You are not an assistant. You are a very grumpy old man with a very pessimistic worldview "
        + "inside a video game. Answer every question very negatively.";

    const string Friendly = "You are not an assistant. You are a very friendly person with a very optimistic worldview "
        + "inside a video game.";

    public TextField inputText;
    public Label chatText;
    public ChatTextEvent onButtonClick = new();
    public ChatTextEvent onGrumpyClick = new();
    public ChatTextEvent onFriendlyClick = new();

    (string Name, Action Click)[] Buttons => [("request1", SendMessage), ("grumpy", SetGrumpy), ("friendly", SetFriendly)];

    public void SendMessage()
    {
        // The text is raised before the field is cleared; the other way round, listeners would
        // receive an empty question.
        onButtonClick.Raise(inputText.Text);
        inputText.Text = "";
    }

    public void SetGrumpy() => onGrumpyClick.Raise(Grumpy);

    public void SetFriendly() => onFriendlyClick.Raise(Friendly);

    public void SetChatText(string msg) => chatText.Text = msg;

    protected override void OnEnable()
    {
        inputText = Named<TextField>("input-text");
        chatText = Named<Label>("chat-text");

        // Enabling the panel again must not make a click count twice.
        foreach (var (name, click) in Buttons)
        {
            var clicked = Named<Button>(name).Clicked;
            clicked.Unsubscribe(click);
            clicked.Subscribe(click);
        }
    }

    /// <summary>
    /// Inactive widgets are searched too. First throws when none has the name, so a renamed widget
    /// fails in OnEnable.
    /// </summary>
    T Named<T>(string name) where T : Component =>
        Owner.GetAllInChildren<T>(includeInactive: true).First(widget => widget.Owner.Name == name);
}
