namespace Tidewick;

/// <summary>The enumerations that the whole game shares. Saves store some by name and some by number, so neither may change.</summary>
public static partial class Types
{
    public enum AudioType { BGM, SFX }

    public enum MsgInfoPos { BOTTON, MIDDLE, UP }

    public enum ScreenEffectType { EXP, GEM, MONEY, ENERGY }

    public enum FollowOption { SINGLE, MULTIPLE }

    public enum MoveType { TOUCH, JOYSTICK }

    public enum ActiveState { BOTH, ACTIVE, DISABLE }

    public enum UpdateType { EVERY_FRAME, EVERY_SECOND, CALLBACK_ONLY }
}
