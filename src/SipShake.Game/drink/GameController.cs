using System.Collections;
using SipShake.Engine.Core;
using SipShake.Services;
using SipShake.Services.Ads;
using SipShake.State;

namespace SipShake.Drink;

/// <summary>
/// The drink controller of the game scene: the current tool, the cup-look press counters, the presses on the
/// cup, and the objects it placed; it starts and removes drinks, ends a won drink, paces interstitials with
/// the capping countdown and opens the topping progress pause.
/// </summary>
public sealed partial class GameController : Singleton<GameController>, ICappingCountdown
{
    public List<GameObject> listLevelObject = new();
    public List<GameObject> listLevelObject_Topping = new();
    public List<GameObject> listLevelObject_OngHut = new();
    public List<GameObject> listLevelObject_Sticker = new();

    public int isCream;
    public int isCacao;
    public int isMatcha;

    public DataLevel dataLevel = new();
    public DataTopping dataTopping = new();

    /// <summary>Spawn points: entry 6 takes the powder effects, entry 7 the straw; pieces use them all.</summary>
    public Transform[] points = [];

    public Template? effectCaCao;
    public Template? effectMatcha;

    /// <summary>Presses on the cup since the decoration or DIY step panel was last opened.</summary>
    public int ValueTopping;

    /// <summary>The topping progress panel.</summary>
    public GameObject? panelMakeTopping;

    /// <summary>The interstitial unit asked about before the topping progress pause opens.</summary>
    public string InterstitialAdUnitId = "";

    public UIController UI => UIController.Instance;

    protected override void Start()
    {
        // Registered for the ad service, which restarts the countdown after every dismissed interstitial.
        Runtime.Services.Set<ICappingCountdown>(this);
        CappingInter();
    }

    protected override void OnDestroyed()
    {
        if (Runtime.Services.Get<ICappingCountdown>() == this)
            Runtime.Services.Set<ICappingCountdown>(null);
    }

    public void ResetData()
    {
        foreach (var flag in FlagFields.All)
            flag.SetValue(this, false);
    }

    public void startGame() => StartDrink(DrinkKind.BubbleTea);
    public void startGame_Coffee() => StartDrink(DrinkKind.Coffee);
    public void startGame_Mocktail() => StartDrink(DrinkKind.Mocktail);
    public void startGame_Smoothie() => StartDrink(DrinkKind.Smoothie);

    public void startGame_DIY() => StartDiy(DrinkKind.BubbleTea);
    public void startGame_DIY_Coffee() => StartDiy(DrinkKind.Coffee);
    public void startGame_DIY_Mocktail() => StartDiy(DrinkKind.Mocktail);
    public void startGame_DIY_Smooth() => StartDiy(DrinkKind.Smoothie);

    /// <summary>Places a drink body at the origin under this controller.</summary>
    public void SpawnEntities(Template? template)
    {
        if (template is null)
            return;
        var body = template.Instantiate(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        body.Transform.SetParent(Transform);
        listLevelObject.Add(body);
    }

    public void RemoveLevelObjects() => DestroyAll(listLevelObject);
    public void RemoveToppingObjects() => DestroyAll(listLevelObject_Topping);
    public void RemoveOnghutObjects() => DestroyAll(listLevelObject_OngHut);
    public void RemoveStickerObjects() => DestroyAll(listLevelObject_Sticker);

    public void RemoveGamePlay()
    {
        var audio = AudioManager.Instance;
        audio.PlaySound_RotNuoc(audio.rotNuoc, false);
        audio.PlaySound_UongNuoc(audio.uongNuoc, false);
        RemoveLevelObjects();
        RemoveToppingObjects();
        RemoveOnghutObjects();
        RemoveStickerObjects();
    }

    /// <summary>The play cup of the drink on the field, if a drink of normal play is on it.</summary>
    internal Spaceship? PlayCup()
    {
        foreach (var body in listLevelObject)
        {
            if (body.Exists() && body.GetComponentInChildren<Spaceship>() is { } cup)
                return cup;
        }
        return null;
    }

    public void WinGame()
    {
        var audio = AudioManager.Instance;
        audio.PlaySoundFX(audio.uongNuocEnd);
        RemoveGamePlay();
        // A tilt left standing by a desktop's wheel would drink the next cup as soon as it is poured.
        Input.LetPoseGo();
        Invoke(nameof(WaitWin), 2f);
    }

    public void WaitWin()
    {
        var ui = UI;
        switch (ui.isBoba)
        {
            case 1: ui.WinGame(); break;
            case 2: ui.WinGame_Coffee(); break;
            case 3: ui.WinGame_Mocktail(); break;
            case 4: ui.WinGame_Smooth(); break;
        }
        LogLevelEvent(HandleFireBase.LEVEL_WIN);
    }

    public void restartGame(int level)
    {
        RemoveGamePlay();
        startGame();
    }

    public void CappingInter() => StartCoroutine(TimerCapInter(1f));

    void ICappingCountdown.RestartCappingCountdown(float startCount) => StartCoroutine(TimerCapInter(startCount));

    /// <summary>Keeps interstitials away for 30 s of game time, then allows one and asks for the next.</summary>
    public IEnumerator TimerCapInter(float vaTimer)
    {
        var root = RootManager.Instance;
        if (root != null)
            root.isCapInter = false;
        float count = vaTimer;
        var wait = new WaitForSeconds(1f);
        while (count < 32f)
        {
            count += 1f;
            if (count >= 32f)
            {
                if (RootManager.Instance is { } r)
                    r.isCapInter = true;
                AdsManager.Instance?.LoadInter();
            }
            yield return wait;
        }
        yield return null;
    }

    public void CheckPopupMakeTopping()
    {
        if (ValueTopping < 16)
            return;
        var sdk = Runtime.Services.Get<IMediationSdk>();
        if (sdk is null || !sdk.IsInterstitialReady(InterstitialAdUnitId))
            return;
        if (RootManager.Instance is not { isCapInter: true })
            return;
        panelMakeTopping?.SetActive(true);
    }

    private void StartDrink(DrinkKind kind)
    {
        if (kind.CurrentBase() is { } recipe)
            SpawnEntities(RecipeBody.Body(dataLevel.data, recipe));
        LogLevelEvent(kind.PlayEvent);
    }

    private void StartDiy(DrinkKind kind)
    {
        if (kind.CurrentBase() is { } recipe)
            SpawnEntities(RecipeBody.DiyCup(dataLevel.data, recipe));
    }

    private static void LogLevelEvent(string name)
    {
        if (HandleFireBase.Instance is { } analytics && RootManager.Instance is not { InNewVersion: true })
            analytics.LogEventWithString(name);
    }

    private static void DestroyAll(List<GameObject> list)
    {
        foreach (var obj in list)
        {
            if (obj.Exists())
                Destroy(obj);
        }
        list.Clear();
    }
}
