/*
 * Shows one skin of the shared avatar rig playing a clip; a height of 200 gives a width of 160.
 */
namespace Tidewick.Scenes;

/// <summary>The avatar as a widget.</summary>
static class AvatarFigure
{
    public static SceneObject Build(string skin, string clip, float height) =>
        Ui.Group(skin, new Skeleton { Rig = AvatarRig.Rig, Skin = skin, Clip = clip, Unscaled = true }, new SkeletonImage())
            .Size(height * 0.8f, height);
}
