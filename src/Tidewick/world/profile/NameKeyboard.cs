namespace Tidewick;

/// <summary>The typing panel of the name screen. It is open until the player is done with it.</summary>
public sealed class NameKeyboard : Component
{
    public TextField input;

    public bool IsDone { get; private set; }

    public bool IsShown => Owner.ActiveInHierarchy && input.IsFocused;

    public void Open(string text)
    {
        IsDone = false;
        Owner.SetActive(true);
        input.Text = text;
        input.Focus();
    }

    public void Done()
    {
        IsDone = true;
        Owner.SetActive(false);
    }

    public void Submit(string text)
    {
        input.Text = text;
        Done();
    }
}
