namespace Tidewick;

// The line between the rod's tip and the float. It runs on real time.
public sealed partial class Fishing
{
    const float HarpoonReleaseSeconds = 0.35f;
    const float HarpoonLineSpeed = 4;
    const float RodLineSpeed = 2;

    public LineRenderer lineRenderer;

    /// <summary>Shown with the line. Its local z lifts the line's end, so animating it makes the float arc and bob.</summary>
    public SceneObject fishingLineAnim;

    Routine? line;

    public void ForceFinishLine()
    {
        isFishing = false;
        ShowLine(false);
    }

    void ShowLine(bool shown)
    {
        lineRenderer.Owner.SetActive(shown);
        fishingLineAnim.SetActive(shown);
    }

    IEnumerator<Wait> setupLine(Vector3 end, bool isHarpoon)
    {
        if (isHarpoon)
            yield return Wait.RealSeconds(HarpoonReleaseSeconds);
        ShowLine(isFishing);

        var progress = 0f;
        while (!fishingForceCancellation && !forceEndFishing && lineRenderer.Owner.ActiveSelf)
        {
            progress += Clock.UnscaledDelta * (isHarpoon ? HarpoonLineSpeed : RodLineSpeed);
            var tip = Player.instance.GetRodBonePos();
            var bob = isHarpoon ? 0 : fishingLineAnim.LocalPosition.Z;
            lineRenderer.Points[0] = tip.WithY(0);
            lineRenderer.Points[1] = new Vector3(Maths.Lerp(tip.X, end.X, progress), 0, end.Z + bob);
            yield return Wait.Frame;
        }
        if (fishingForceCancellation)
            Cancel();
    }
}
