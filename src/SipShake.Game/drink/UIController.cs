/*
 * Holds the scene's panels and the play controls of four drink kinds, and switches those controls
 * as a drink is won, shaken or poured. Each kind has its own thin public methods, which pass a
 * fixed kind number to Controls and hand the resulting bundle to one shared routine, so the
 * routines never consult isBoba. A win shows the shake image and hides the topping, background and
 * straw controls; the shake screen's completion then calls the matching ShakeComple method, which
 * reverses most of that and starts the next cup.
 */
using SipShake.Engine.Core;
using SipShake.Engine.UI;
using SipShake.Services;
using SipShake.State;

namespace SipShake.Drink;

/// <summary>
/// The registry of the game scene's screens and of each drink kind's play controls, with the few values the
/// panels share. Its own operations switch one kind's controls at the win, after the shake and at the end of
/// the DIY pour.
/// </summary>
public sealed class UIController : LazySingleton<UIController>
{
    /// <summary>
    /// The shake screen opens panelRate on its first and third showing; the methods here leave the
    /// panels alone.
    /// </summary>
    public GameObject? panelHome, panelDIY, panelDIY_Step, panelGamePlay, panelGamePlay_Coffee, panelGamePlay_Mocktail;
    public GameObject? panelDIY_Coffee, panelDIY_Step_Coffee, panelDIY_Mocktail, panelDIY_Step_Mocktail, panelRate, panelSetting;
    public GameObject? panelGamePlay_Smoothie, panelDIY_Smoothie, panelDIY_Step_Smoothie;
    public GameObject? UI_BG_Down;

    /// <summary>
    /// This and the next three groups repeat the same ten roles, one group per kind in the order 1
    /// to 4. Controls passes them by position and they share one type, so a swapped pair would
    /// still compile and switch the wrong object.
    /// </summary>
    public GameObject? imgShake, btnTopPing, btnBg, btnOnghut, btnOnUI, listTopPing, listBg, listOnghut, step2, step3;
    public GameObject? imgShake_coffee, btnTopPing_coffee, btnBg_coffee, btnOnghut_coffee, btnOnUI_coffee, listTopPing_coffee,
        listBg_coffee, listOnghut_coffee, step2_coffee, step3_coffee;
    public GameObject? imgShake_taik, btnTopPing_taik, btnBg_taik, btnOnghut_taik, btnOnUI_taik, listTopPing_taik,
        listBg_taik, listOnghut_taik, step2_taik, step3_taik;
    public GameObject? imgShake_smooth, btnTopPing_smooth, btnBg_smooth, btnOnghut_smooth, btnOnUI_smooth, listTopPing_smooth,
        listBg_smooth, listOnghut_smooth, step2_smooth, step3_smooth;

    public bool is_DIY;
    /// <summary>
    /// Changing a count does not redraw its label; the kind's UpdateTextNumber method has to be
    /// called afterwards.
    /// </summary>
    public int numberSpawn;
    /// <summary>
    /// While this is true the shake screen skips its update, so shaking neither counts nor moves
    /// its filter.
    /// </summary>
    public bool isRate;

    /// <summary>Drink kind: 1 bubble tea, 2 coffee, 3 mocktail, 4 smoothie; 0 until one is chosen.</summary>
    public int isBoba;

    public GameObject? btnBack, top, grimces;
    public Text? txtNumber;
    public int numberSpawn_Coffee;
    public Text? txtNumber_Coffee;
    public int numberSpawn_mocktail;
    public Text? txtNumber_tail;
    public int numberSpawn_smooth;
    public Text? txtNumber_Smooth;
    /// <summary>
    /// With btnBack and top above, these fill the last two roles of each kind's bundle.
    /// </summary>
    public GameObject? btnBack_coffee, top_coffee, btnBack_taik, top_taik, btnBack_smooth, top_smooth;

    // Its own wake: the frame rate only. The base's duplicate check does not run for the registry.
    protected override void Awake() => Time.TargetFrameRate = 60;

    protected override void Start()
    {
        GoogleAdsController.Instance?.CreateBannerView();
        AdsManager.Instance?.showBanner();
    }

    /// <summary>
    /// The method called decides the kind, so a caller has to pick the one that matches the drink
    /// being played.
    /// </summary>
    public void WinGame() => ShowWinControls(Controls(1));
    public void WinGame_Coffee() => ShowWinControls(Controls(2));
    public void WinGame_Mocktail() => ShowWinControls(Controls(3));
    public void WinGame_Smooth() => ShowWinControls(Controls(4));

    /// <summary>
    /// The controller is looked up only when the lambda runs, after the controls have switched. If
    /// there is none, the play buttons still return but no cup starts.
    /// </summary>
    public void ShakeComple() => BackToPlay(Controls(1), () => GameController.Instance?.startGame());
    public void ShakeComple_Coffee() => BackToPlay(Controls(2), () => GameController.Instance?.startGame_Coffee());
    public void ShakeComple_Mocktail() => BackToPlay(Controls(3), () => GameController.Instance?.startGame_Mocktail());
    public void ShakeComple_Smooth() => BackToPlay(Controls(4), () => GameController.Instance?.startGame_Smoothie());

    public void Step2_Complete() => PourEnded(Controls(1));
    public void Step2_Complete_Coffee() => PourEnded(Controls(2));
    public void Step2_Complete_moacktail() => PourEnded(Controls(3));
    public void Step2_Complete_Smooth() => PourEnded(Controls(4));

    /// <summary>
    /// The second number is the fixed total for the kind, shown but not enforced: a numberSpawn of
    /// 5 reads "5/14", and 15 would read "15/14".
    /// </summary>
    public void UpdateTextNumber() => SetCount(txtNumber, numberSpawn, 14);
    public void UpdateTextNumber_Coffee() => SetCount(txtNumber_Coffee, numberSpawn_Coffee, 5);
    public void UpdateTextNumber_mocktail() => SetCount(txtNumber_tail, numberSpawn_mocktail, 7);
    public void UpdateTextNumber_smooth() => SetCount(txtNumber_Smooth, numberSpawn_smooth, 7);

    /// <summary>One kind's play controls, in the roles every kind shares.</summary>
    public KindControls Controls(int kind) => kind switch
    {
        1 => new(imgShake, btnTopPing, btnBg, btnOnghut, btnOnUI, listTopPing, listBg, listOnghut, step2, step3, btnBack, top),
        2 => new(imgShake_coffee, btnTopPing_coffee, btnBg_coffee, btnOnghut_coffee, btnOnUI_coffee, listTopPing_coffee,
            listBg_coffee, listOnghut_coffee, step2_coffee, step3_coffee, btnBack_coffee, top_coffee),
        3 => new(imgShake_taik, btnTopPing_taik, btnBg_taik, btnOnghut_taik, btnOnUI_taik, listTopPing_taik,
            listBg_taik, listOnghut_taik, step2_taik, step3_taik, btnBack_taik, top_taik),
        4 => new(imgShake_smooth, btnTopPing_smooth, btnBg_smooth, btnOnghut_smooth, btnOnUI_smooth, listTopPing_smooth,
            listBg_smooth, listOnghut_smooth, step2_smooth, step3_smooth, btnBack_smooth, top_smooth),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Drink kinds are 1 to 4."),
    };

    /// <summary>
    /// Closes the lists as well as their buttons, so one left open at the moment of the win does
    /// not stay on screen.
    /// </summary>
    private static void ShowWinControls(KindControls c)
    {
        Show(c.BtnBack, true);
        Show(c.ImgShake, true);
        Show(c.BtnTopPing, false);
        Show(c.BtnBg, false);
        Show(c.BtnOnghut, false);
        Show(c.BtnOnUI, false);
        Show(c.ListTopPing, false);
        Show(c.ListBg, false);
        Show(c.ListOnghut, false);
    }

    /// <summary>
    /// Brings back the buttons but not the three lists, which stay closed until something else
    /// opens them.
    /// </summary>
    private static void BackToPlay(KindControls c, Action start)
    {
        Show(c.Top, true);
        Show(c.ImgShake, false);
        Show(c.BtnTopPing, true);
        Show(c.BtnBg, true);
        Show(c.BtnOnghut, true);
        Show(c.BtnOnUI, true);
        // Runs last, so whatever the new cup's start does to these controls is not overwritten
        // here.
        start();
    }

    private static void PourEnded(KindControls c)
    {
        Show(c.Step2, false);
        Show(c.Step3, true);
    }

    private static void SetCount(Text? label, int count, int bases)
    {
        if (label != null)
            label.Value = count + "/" + bases;
    }

    /// <summary>
    /// Lets a kind leave some roles unset in the scene: a missing object is skipped and the rest of
    /// the switch goes on.
    /// </summary>
    private static void Show(GameObject? obj, bool active)
    {
        if (obj.Exists())
            obj!.SetActive(active);
    }
}

/// <summary>The play controls of one drink kind.</summary>
public readonly record struct KindControls(
    GameObject? ImgShake, GameObject? BtnTopPing, GameObject? BtnBg, GameObject? BtnOnghut, GameObject? BtnOnUI,
    GameObject? ListTopPing, GameObject? ListBg, GameObject? ListOnghut, GameObject? Step2, GameObject? Step3,
    GameObject? BtnBack, GameObject? Top);
