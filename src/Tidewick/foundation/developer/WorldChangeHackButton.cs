/*
 * Mirrors one world flag in a toggle: the row takes the flag's state when it is built or enabled,
 * and writes back only a value that differs from it.
 */
namespace Tidewick;

/// <summary>A row of the developer panel that flips one world flag.</summary>
public class WorldChangeHackButton : Component
{
    public Toggle toggle;
    public Label text;
    public WorldBool? reference;

    public void Build(WorldBool w)
    {
        reference = w;
        Refresh();
    }

    public void ValueChanged(bool isOn)
    {
        if (reference != null && reference.state != isOn)
            WorldChange.instance.SetWorldChange(reference.tag, isOn, false);
    }

    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        // OnEnable can run before Build has supplied a flag.
        if (reference == null)
            return;
        toggle.IsOn = reference.state;
        text.Text = reference.tag;
    }
}
