namespace Tidewick;

/// <summary>The typing panel of the name screen. It is open until the player is done with it or calls it off.</summary>
public sealed class NameKeyboard : Component
{
    public TextField input;

    public bool IsDone { get; private set; }

    /// <summary>The back key calls the panel off, as it would an on-screen keyboard.</summary>
    public bool IsCancelled { get; private set; }

    public bool IsShown => Owner.ActiveInHierarchy && input.IsFocused;

    public void Open(string text)
    {
        IsDone = IsCancelled = false;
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

    public void Cancel()
    {
        IsCancelled = true;
        Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Input.KeyDown(Key.Escape))
            Cancel();
    }
}
