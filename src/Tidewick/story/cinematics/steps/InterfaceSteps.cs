namespace Tidewick;

/// <summary>Shows or hides the HUD and, on request, its important buttons, energy bar and joystick.</summary>
public class C_SetHudState
{
    public bool state;
    public bool setForImportantMenu;
    public bool importantState;
    public bool setForEnergy;
    public bool energyState;
    public bool setForJoystick;
    public bool joystickState;
}

/// <summary>Shows a line in the dialogue box.</summary>
public class C_ShowNPCDialogue
{
    public Msg? msg;
}

/// <summary>Opens an NPC's current message.</summary>
public class C_ForceNpcDialogue
{
    public NpcSettings? npc;
    public bool wait;
}

/// <summary>Shows a notice in the message box, or closes the box.</summary>
public class C_ShowMsgInfo
{
    public string text = "";
    public Types.MsgInfoPos position;
    public bool waitToClose;
    public bool onlyCloseWithCommand;
    public bool onlyClose;
}

/// <summary>Fades to black or back.</summary>
public class C_Fade
{
    public bool state;
    public bool wait;
}

/// <summary>Lifts a registered interface element above all others, or ends that highlight.</summary>
public class C_FocusCanvas
{
    public string identifierName = "";
    public bool focusState;
    public bool canClick;
    public bool blockAllOthers;
    public bool waitClick;
    public string onClickAction = "";
}

/// <summary>Opens or closes one screen: the first that has a switch set.</summary>
public class C_CloseCallMenu
{
    public bool callPouchScreen;
    public bool closePouchScreen;
    public bool callMapScreen;
    public bool closeMapScreen;
    public bool callShopScreen;
    public bool closeShopScreen;
    public bool callShipHouseScreen;
    public bool closeShipHouseScreen;
    public bool callPlayerNameScreen;
    public bool closePlayerNameScreen;
}

/// <summary>Locks or frees every button.</summary>
public class C_InteractButtons
{
    public bool state;
    public bool includeInactives;
}

/// <summary>Starts a screen effect or stops them all.</summary>
public class C_ScreenEffect
{
    public bool state;
    public ScreenEffectManager.AnimType animType;
}

/// <summary>Shows the defeat screen and jumps by its answer.</summary>
public class C_LoseScreen
{
    public bool callYouLoseScreen;
    public bool waitOutput;
    public int indexOnYes = CinematicSettings.End;
    public int indexOnNo = CinematicSettings.End;
}
