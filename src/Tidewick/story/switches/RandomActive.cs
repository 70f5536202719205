namespace Tidewick;

/// <summary>Shows one member of a set at random, as a roaming boss picks its next haunt.</summary>
public class RandomActive : Component
{
    public SceneObject[] objs = [];
    public string randomizeDialog = "";

    public void Randomize()
    {
        if (objs.Length == 0)
            return;

        foreach (var member in objs)
            member.SetActive(false);
        Dice.Pick(objs).SetActive(true);
        if (randomizeDialog != "")
            StartRoutine(_WaitToShowMsg());
    }

    IEnumerator<Wait> _WaitToShowMsg()
    {
        yield return Wait.While(() => OpenScreens.Battle);
        MsgInfoManager.instance.Show(Localisation.Translate(randomizeDialog));
    }
}
