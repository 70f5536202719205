namespace Tidewick;

/// <summary>Floats short texts over the avatar.</summary>
public class UpperInfoManager : Component
{
    const int TopLayer = 10;
    const float CellsAboveAvatar = 2.5f;
    const float CellsAboveBoat = 3;

    /// <summary>The weather's word on the rod stands where the texts float, so while it shows they float this much higher.</summary>
    const float CellsOverPenalty = 0.45f;

    public UpperInfoBase upperInfoBase;

    /// <summary>Counts down, so that each text sorts below the one before.</summary>
    public int index = TopLayer;

    public static UpperInfoManager instance => Instance.Find<UpperInfoManager>(includeInactive: false);

    public void Show(string text, Color color)
    {
        var player = Player.instance;
        var position = player.driving.Exists()
            ? player.anim.Owner.Position + Vector3.UnitZ * CellsAboveBoat
            : player.agent.Owner.Position + Vector3.UnitZ * (CellsAboveAvatar + (ShowsPenalty(player) ? CellsOverPenalty : 0));
        var info = Stage.Copy(upperInfoBase, position, upperInfoBase.Owner.Rotation);
        var renderer = info.Owner.Get<Renderer>();
        renderer.SortingOrder = 2 * renderer.SortingOrder + index;
        info.Build(text, color);
        index = index < 0 ? TopLayer : index - 1;
    }

    static bool ShowsPenalty(Player player) =>
        (player.debuffText.Exists() && player.debuffText.Owner.ActiveInHierarchy)
        || (player.debuffTextSnow.Exists() && player.debuffTextSnow.Owner.ActiveInHierarchy);

    public void ShowInCanvas(string text) => ScreenEffectManager.instance.AddTextEffect(text);
}
