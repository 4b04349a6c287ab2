/*
 * Runs the title screen from waking to leaving. Awake stores the default settings and Start reads
 * them, so the music switch already has a value when the sound loops are chosen. Start also
 * subscribes to the settings switches and installs two viewers on UrlOpener, and OnDestroy takes
 * both back. Play tells the listed receivers that the scene is ending, asks the main context for
 * the game menu and destroys this object, which leads into that cleanup. Sounds and the menu
 * change go through the main context's dispatcher and are dropped silently when there is none.
 */
namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;

/// <summary>
/// The title screen: writes the settings' first-run values, starts the title ambience, leaves for the aquarium on
/// Play, and opens the parents' corner (four settings switches and its pages) after an adult check.
/// </summary>
public sealed partial class IntroUIController : Behaviour
{
    public const string PlayButtonName = "play.button";
    public const string ParentsButtonName = "parents.button";
    public const string SurfLoop = "surf";
    public const string MenuMusicLoop = "highlife2";
    public const string PlaySound = "title_play";
    public const string SceneWillEndMessage = "SceneWillEnd";

    public const string PlayMusicKey = PrefKeys.PlayMusic;
    public const string PlayVoiceOverKey = PrefKeys.PlayerVoiceOver;
    public const string ShowFactsKey = PrefKeys.ShowFacts;
    public const string SaveZelvoKey = PrefKeys.SaveZelvo;

    public AsyncLoad? loadingOperation;
    public bool asyncLoading = true;
    public GameObject? musicSouce;
    public List<GameObject?> notifyOnSceneEnd = [];
    public GameObject? playButton;
    public GameObject? parentsButton;
    public GameObject? introCover;
    public GameObject? camera;
    public GameObject? parentsMenu;
    public GameObject? titleMenu;
    public SpriteToggleButton? musicButton;
    public SpriteToggleButton? voiceOverButton;
    public SpriteToggleButton? factsButton;
    public SpriteToggleButton? saveButton;
    public Vector3 dismissedParentsCornerPosition;
    public GameObject? parentsRiddle;
    public FadeInPlane? belowParentsRiddleCover;
    public AndroidBackButtonBehaviour? BackButton;
    public LockView? lockView;
    public ParentsCornerGuard? settingsGuard;

    public bool Visible { get; private set; }

    /// <summary>Writes the four switches and the two markers once per installation; the marker's presence decides.</summary>
    public static void WriteFirstRunDefaults()
    {
        // The key tested here is the last one written below, so a call that fails midway leaves it
        // absent and the next one writes all the values again. Once it exists nothing is touched,
        // which keeps the choices made in the parents' corner.
        if (Prefs.HasKey(PrefKeys.DurationSpendInSuspentionNeededToReturnToTitleScreen)) return;
        Prefs.SetString(PlayMusicKey, PrefKeys.SwitchText(true));
        Prefs.SetString(PlayVoiceOverKey, PrefKeys.SwitchText(true));
        Prefs.SetString(ShowFactsKey, PrefKeys.SwitchText(true));
        Prefs.SetString(SaveZelvoKey, PrefKeys.SwitchText(false));
        Prefs.SetString(PrefKeys.ParentsCornerTabTransitionAnimation, "None");
        Prefs.SetFloat(PrefKeys.DurationSpendInSuspentionNeededToReturnToTitleScreen, float.MaxValue);
    }

    /// <summary>
    /// Awake runs WriteFirstRunDefaults before Start reads the music switch through here, so a new
    /// installation gets the stored "on" and not the false passed as firstRun.
    /// </summary>
    public static bool ReadSwitch(string key) => PrefKeys.ReadSwitch(key, firstRun: false);

    public void Play()
    {
        new SoundEventData(PlaySound, () => { }).Play();
        // Receivers are told before the menu is requested and before this object is destroyed.
        // Entries may be null or already destroyed, and those are skipped.
        foreach (var receiver in notifyOnSceneEnd)
            if (Alive(receiver)) receiver!.SendMessage(SceneWillEndMessage);
        GameScene.MAIN.contextDispatcher?.Dispatch(MainEvent.SHOW_GAME_MENU);
        Destroy(GameObject);
    }

    protected override void Awake()
    {
        WriteFirstRunDefaults();
        // The place the menu has on waking counts as its dismissed position, so this must be read
        // before anything moves the menu.
        if (parentsMenu is not null) dismissedParentsCornerPosition = parentsMenu.Transform.Position;
        playButton = GameObject.Find(PlayButtonName) ?? playButton;
        introCover?.SetActive(true);
        Seaglass.Engine.Input.MultiTouchEnabled = true;
    }

    protected override void Start()
    {
        // With music switched off, the menu loop is not killed and the surf is not started. The
        // lookup by name prevents a second surf while an object called "surf" exists.
        if (ReadSwitch(PlayMusicKey))
        {
            Loop(SoundLoopEvent.KILL, new SoundLoopData(MenuMusicLoop, () => { }, 1f, false, SoundLoopData.FadeMode.EaseInOut, 0.3f, 0f, 1f));
            if (GameObject.Find(SurfLoop) is null) StartSurf();
        }
        foreach (var button in Switches)
            if (button is not null) button.ToggleButtonChangedValue += ToggleButtonChangedValue;
        UrlOpener.LocalViewer = ShowDocumentInCorner;
        UrlOpener.UnopenedViewer = ShowAddressInCorner;
        if (AspectRatioUtils.IsIPhoneX && Alive(parentsButton))
            parentsButton!.Transform.LocalPosition -= new Vector3(0f, 40f, 0f);
    }

    protected override void OnDestroy()
    {
        // The viewers are reset only while an engine is current; the switch handlers below are
        // removed either way.
        if (Engine.CurrentOrNull is not null)
        {
            UrlOpener.LocalViewer = null;
            UrlOpener.UnopenedViewer = null;
        }
        foreach (var button in Switches)
            if (button is not null) button.ToggleButtonChangedValue -= ToggleButtonChangedValue;
    }

    /// <summary>
    /// Evaluated afresh at each use, from the fields as they are then. A button field must hold the
    /// same button in Start and in OnDestroy for its handler to come off again; null entries are
    /// skipped by both loops.
    /// </summary>
    private IEnumerable<SpriteToggleButton?> Switches => [musicButton, voiceOverButton, factsButton, saveButton];

    private static void StartSurf() =>
        Loop(SoundLoopEvent.PLAY, new SoundLoopData(SurfLoop, () => { }, 0.1f, false, SoundLoopData.FadeMode.EaseInOut, 0f, 0.25f, 1f));

    private static void Loop(SoundLoopEvent e, SoundLoopData data) => GameScene.MAIN.contextDispatcher?.Dispatch(e, data);
}
