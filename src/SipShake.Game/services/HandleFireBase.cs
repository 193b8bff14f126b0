using SipShake.Engine;
using SipShake.Engine.Core;
using SipShake.Services.Analytics;

namespace SipShake.Services;

/// <summary>
/// The game's analytics front. The first one to wake stays for the whole run and starts the analytics SDK;
/// callers send their events through <see cref="Instance"/>, and skip them when there is none.
/// </summary>
public sealed class HandleFireBase : Component
{
    public const string INTERSTITIAL_ADS = "ads_inter_show";
    /// <summary>Prefix of the two rewarded-item events.</summary>
    public const string REWARD_ADS = "ads_reward_show_";
    public const string LEVEL_PLAY_BOBA = "level_play_Boba";
    public const string LEVEL_PLAY_COFFEE = "level_play_Coffee";
    public const string LEVEL_PLAY_MOCKTAIL = "level_play_Mocktail";
    public const string LEVEL_PLAY_SMOOTHIE = "level_play_SMOOTHIE";
    public const string LEVEL_WIN = "level_complete";
    public const string MODE_DRINK = "mode_drink";
    public const string MODE_DIY = "mode_diy";

    /// <summary>The dependency check's result once it is known; until then the SDK counts as unavailable.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>The live analytics component of this game, or none.</summary>
    public static HandleFireBase? Instance
    {
        get => Runtime.Current.Instances.Get<HandleFireBase>() is { IsDestroyed: false } h ? h : null;
        private set => Runtime.Current.Instances.Set(value);
    }

    /// <summary>The SDK is looked up on every send, so a game with no analytics installed just sends nothing.</summary>
    private IAnalyticsSdk? Sdk => Runtime.Services.Get<IAnalyticsSdk>();

    /// <summary>Makes the loading scene's analytics object.</summary>
    public static GameObject Build(World world)
    {
        var go = new GameObject(world, nameof(HandleFireBase));
        go.AddComponent<HandleFireBase>();
        return go;
    }

    protected override void Awake()
    {
        var registered = Instance;
        if (registered is null)
        {
            DontDestroyOnLoad(GameObject);
            Instance = this;
        }
        else if (registered != this)
        {
            Destroy(GameObject);
        }
    }

    protected override void Start()
    {
        // A copy that woke after the first is on its way out and must not start the SDK a second time.
        if (Instance != this)
            return;
        var sdk = Sdk;
        if (sdk is null)
        {
            Log.Warning("No analytics SDK is installed; analytics events are not sent.");
            return;
        }
        sdk.CheckAndFixDependencies(OnDependenciesChecked);
    }

    protected override void OnDestroy()
    {
        if (Runtime.Instances.Get<HandleFireBase>() == this)
            Runtime.Instances.Set<HandleFireBase>(null);
    }

    /// <summary>Sends an event with no parameters; it does not wait for the dependency check.</summary>
    public void LogEventWithString(string eventName) => Sdk?.LogEvent(eventName);

    public void LogEventWithFloat(string eventName, string parameterName, float value) =>
        Sdk?.LogEvent(eventName, parameterName, (double)value);

    public void LogLevelStart(int level) =>
        Sdk?.LogEvent(AnalyticsNames.EventLevelStart, [new AnalyticsParameter(AnalyticsNames.ParameterLevel, (long)level)]);

    public void LogLevelEnd(int level) =>
        Sdk?.LogEvent(AnalyticsNames.EventLevelUp, [new AnalyticsParameter(AnalyticsNames.ParameterLevel, (long)level)]);

    private void OnDependenciesChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        Log.Detail(status.ToString());
        var sdk = Sdk;
        if (status == DependencyStatus.Available && sdk != null)
        {
            sdk.SetAnalyticsCollectionEnabled(true);
            sdk.SetUserProperty(AnalyticsNames.UserPropertySignUpMethod, "Google");
        }
        else
        {
            Log.Error($"Could not resolve all analytics dependencies: {status}");
        }
    }
}
