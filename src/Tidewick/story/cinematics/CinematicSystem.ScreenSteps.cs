namespace Tidewick;

public partial class CinematicSystem
{
    static void SetHud(C_SetHudState order)
    {
        var hud = MainScreenManager.instance;
        if (hud.Exists())
        {
            Either(order.state, hud.Show, hud.Hide);
            if (order.setForImportantMenu)
                Either(order.importantState, hud.ShowImportantScreen, hud.HideImportantScreen);
            if (order.setForEnergy)
                hud.energyBar.Owner.Parent!.SetActive(order.energyState);
        }

        var joystick = InputJoystick.instance;
        if (order.setForJoystick && joystick.Exists())
        {
            Either(order.joystickState, joystick.ActiveJoystick, joystick.DisableJoystick);
            joystick.landingButton.Interactable = order.joystickState;
        }
    }

    static void Either(bool state, Action on, Action off) => (state ? on : off)();

    static void SetButtons(bool interactable, bool includeInactive)
    {
        foreach (var button in Stage.All<Button>(includeInactive))
            button.Interactable = interactable || button.Owner.GetInParent<StaysClickable>(includeInactive: true).Exists();
    }

    IEnumerator<Wait> ShowLine(Msg? line)
    {
        var box = MsgManager.instance;
        if (!box.Exists())
            yield break;

        box.Show(line, null);
        yield return While(() => OpenScreens.Dialogue && !box.cinematicEndDialogue);
        box.cinematicEndDialogue = false;
    }

    IEnumerator<Wait> StartConversation(C_ForceNpcDialogue order)
    {
        yield return While(() => !MsgManager.instance.Exists());
        if (forceStopCoroutine || !order.npc.Exists())
            yield break;

        MsgManager.instance.Show(order.npc.GetMission(), order.npc);
        yield return Wait.Frame;
        yield return While(() => order.wait && OpenScreens.Dialogue);
    }

    IEnumerator<Wait> ShowNotice(C_ShowMsgInfo order)
    {
        var box = MsgInfoManager.instance;
        if (!box.Exists())
            yield break;

        if (order.onlyClose)
        {
            box.Dispose();
            yield return Wait.While(() => OpenScreens.MessageBox);
        }
        else
        {
            box.Show(order.text, order.position, order.onlyCloseWithCommand, false, false, null);
            yield return While(() => order.waitToClose && OpenScreens.MessageBox);
        }
    }

    IEnumerator<Wait> ShowReward(Action present)
    {
        present();
        yield return While(() => OpenScreens.Reward);
    }

    IEnumerator<Wait> Fade(C_Fade order)
    {
        var fader = FadeController.instance;
        if (!fader.Exists())
            yield break;

        fader.Fade(order.state);
        yield return While(() => order.wait && fader.Exists() && fader.spr.Color.A != (order.state ? 1 : 0));
    }

    IEnumerator<Wait> SwitchScreenEffect(C_ScreenEffect order)
    {
        yield return While(() => !ScreenEffectManager.instance.Exists());
        if (forceStopCoroutine)
            yield break;

        if (order.state)
            ScreenEffectManager.instance.ActiveEffect(order.animType);
        else
            ScreenEffectManager.instance.DeactiveEffects();
    }

    IEnumerator<Wait> AskToRetry(C_LoseScreen order)
    {
        var screen = LoseScreenManager.instance;
        if (!screen.Exists())
            yield break;

        Either(order.callYouLoseScreen, screen.Show, screen.Hide);
        if (!order.callYouLoseScreen || !order.waitOutput)
            yield break;

        yield return While(() => screen.output == "");
        nextIndex = screen.output switch
        {
            LoseScreenManager.YesAnswer => order.indexOnYes,
            LoseScreenManager.NoAnswer => order.indexOnNo,
            _ => index,
        };
        screen.output = "";
        screen.Hide();
    }

    IEnumerator<Wait> SwitchMenu(C_CloseCallMenu order)
    {
        var menu = SequenceMenu.FirstAskedFor(order);
        if (menu is null)
            yield break;

        Either(menu.Opens, menu.Open, menu.Close);
        yield return While(() => !menu.Opens && menu.IsStillClosing());
    }
}
