/*
 * Fans analytics calls out to a list of providers through one private loop. A public method passes
 * that loop its own name, its arguments (as a tuple when there are several) and a static lambda
 * that unpacks them into the matching provider method. The loop runs synchronously, so the caller
 * waits for the providers in turn and sees none of the exceptions they throw. Calls are not
 * stored, so a provider added later hears nothing of earlier ones.
 */
using Orvex.Engine.Diagnostics;

namespace Orvex.Common;

/// <summary>
/// Reports each analytics call once to every provider, in list order, with the arguments unchanged. A provider
/// that fails is logged and the others still get the call. An empty gender and a birth year before 1900 reach none.
/// </summary>
public class AnalyticsService
{
    private const int EarliestBirthYear = 1900;

    private readonly List<IAnalyticsProvider> _providers;
    private readonly EngineLog _log;

    public AnalyticsService(List<IAnalyticsProvider> providers, EngineLog log)
    {
        // The list is kept by reference, so a later change to it changes who receives calls.
        _providers = providers ?? throw new ArgumentNullException(nameof(providers));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public void SetGender(string gender)
    {
        if (!string.IsNullOrEmpty(gender))
        {
            Each(nameof(SetGender), gender, static (p, g) => p.SetGender(g));
        }
    }

    public void SetBirthYear(int birthYear)
    {
        // 1900 itself passes; 1899 is dropped without a log line.
        if (birthYear >= EarliestBirthYear)
        {
            Each(nameof(SetBirthYear), birthYear, static (p, year) => p.SetBirthYear(year));
        }
    }

    public void LogEvent(string evt) => Each(nameof(LogEvent), evt, static (p, e) => p.LogEvent(e));

    public void LogEvent(string evt, string paramKey, string paramValue) =>
        Each(nameof(LogEvent), (evt, paramKey, paramValue), static (p, a) => p.LogEvent(a.evt, a.paramKey, a.paramValue));

    public void LogEvent(string evt, string paramKey, float paramValue) =>
        Each(nameof(LogEvent), (evt, paramKey, paramValue), static (p, a) => p.LogEvent(a.evt, a.paramKey, a.paramValue));

    public void LogEvent(string evt, string paramKey, int paramValue) =>
        Each(nameof(LogEvent), (evt, paramKey, paramValue), static (p, a) => p.LogEvent(a.evt, a.paramKey, a.paramValue));

    /// <summary>
    /// The providers share one dictionary instance, so a change made by one is seen by those after
    /// it.
    /// </summary>
    public void LogEvent(string evt, Dictionary<string, object> parameters) =>
        Each(nameof(LogEvent), (evt, parameters), static (p, a) => p.LogEvent(a.evt, a.parameters));

    public void LogInAppPurchase(string evt, string transId, string productId, double price, string currancyCode, string receipt, string signature) =>
        Each(
            nameof(LogInAppPurchase),
            (evt, transId, productId, price, currancyCode, receipt, signature),
            static (p, a) => p.LogInAppPurchase(a.evt, a.transId, a.productId, a.price, a.currancyCode, a.receipt, a.signature));

    /// <summary>
    /// Providers receive this as SetPlayerProperty, but a failure is logged under the name
    /// SetPlayerParameter.
    /// </summary>
    public void SetPlayerParameter(string key, string value, bool setOnce) =>
        Each(nameof(SetPlayerParameter), (key, value, setOnce), static (p, a) => p.SetPlayerProperty(a.key, a.value, a.setOnce));

    public void SetPlayerParameter(string key, int value, bool setOnce) =>
        Each(nameof(SetPlayerParameter), (key, value, setOnce), static (p, a) => p.SetPlayerProperty(a.key, a.value, a.setOnce));

    public void SetPlayerParameter(string key, float value, bool setOnce) =>
        Each(nameof(SetPlayerParameter), (key, value, setOnce), static (p, a) => p.SetPlayerProperty(a.key, a.value, a.setOnce));

    public void SetPlayerParameter(string key, bool value, bool setOnce) =>
        Each(nameof(SetPlayerParameter), (key, value, setOnce), static (p, a) => p.SetPlayerProperty(a.key, a.value, a.setOnce));

    public void OnApplicationFocus(bool hasFocus) => Each(nameof(OnApplicationFocus), hasFocus, static (p, focus) => p.OnApplicationFocus(focus));

    public void OnApplicationPause(bool pauseStatus) => Each(nameof(OnApplicationPause), pauseStatus, static (p, pause) => p.OnApplicationPause(pause));

    /// <summary>
    /// Arguments travel as a parameter, not as captured variables, which lets the lambdas be static
    /// and avoids a closure per call.
    /// </summary>
    private void Each<TArguments>(string operation, TArguments arguments, Action<IAnalyticsProvider, TArguments> call)
    {
        // Count is read again on each pass, so a provider appended during a call also gets that
        // call; a foreach would throw there.
        for (int i = 0; i < _providers.Count; i++)
        {
            var provider = _providers[i];
            try
            {
                call(provider, arguments);
            }
            catch (Exception exception)
            {
                // A null entry in the list fails inside the try and ends up here, logged as
                // "(none)"; the null-conditional access keeps the handler itself from throwing.
                _log.Exception(exception, $"Analytics provider {provider?.GetType().Name ?? "(none)"} failed in {operation}");
            }
        }
    }
}
