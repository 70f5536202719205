namespace Tidewick;

public partial class Global
{
    /// <summary>The avatar rig, which the loading screen creates on the first load.</summary>
    public SceneObject player;

    public SceneObject callEffectPrefab;
    public SceneObject getItemEffectPrefab;
    public int totalChests;

    /// <summary>Spring, summer and autumn tints, a third of the gradient each.</summary>
    public Gradient color;

    public int gemPrice = 5000;
    public int expToAdd = 200;
    public string forceFish = "";

    /// <summary>0 leaves the level to chance; n forces level n - 1.</summary>
    public int forceFishLevel;

    /// <summary>Puts the button of the developer panel on the settings screen.</summary>
    public bool developerPanel;

    public bool disableTutorial;
    public bool saveInStorage;
    public bool initializeBackend = true;
    public Types.MoveType moveType;
    public Types.Time forceTime;
    public float timeSpeedOffset;
    public float globalLightIntensity = 1;
    public float globalLightOccilatePower;
    public float globalOnSelectShinyTime = 4;
    public float globalOnHitShinyTime = 2;

    /// <summary>Seconds between two letters of a dialogue line.</summary>
    public float typewriterSpeed;

    public SpriteLook blackWhiteMaterial = SpriteLook.Grey;

    /// <summary>The colour of texts on a greyed-out card.</summary>
    public Color blackWhiteFontMaterial = Color.Grey;

    public Sprite goldSpr;
    public Color goldColor;
    public Sprite moneySpr;
    public Color moneyColor;
    public Sprite expSpr;
    public Color expColor;
    public int floorDestroyCheckerMask;

    // Developer switches.
    public string forceLang = "";
    public bool alwaysShowDiscoveredFish;
    public bool alwaysCraft;
    public bool unlockAllRods;
    public bool forceMissionPass;
    public bool unlockMaps;
    public bool startingWithTestingStuff;
    public bool alwaysBuy;
    public bool fastTime = true;
    public bool showSecretFishingSpots;
    public bool alwaysWatchTreeAds;
    public bool keyboardInputs;
    public bool alwaysSpin;
    public bool disableDump;
}
