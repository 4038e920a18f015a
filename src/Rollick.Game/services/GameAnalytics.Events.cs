/*
 * Turns gameplay moments into named parameter lists and sends each to the social log first, then
 * to analytics, with level and revive moments also tracked by attribution token. The two lists can
 * differ in value types and order, so a change to one often needs a matching change to the other.
 * A social report needs both SocialService.IsInitialized, tested here before the list is built,
 * and isSocialInitialized, tested in LogSocialEvent. Analytics readiness is tested only in
 * LogAnalyticsEvent, so those parameters are built even when the report is then dropped.
 */
using Rollick.Game.State;

namespace Rollick.Game.Services;

public static partial class GameAnalytics
{
    /// <summary>
    /// The restart flag goes out as a boolean to the social log but as the text "True" or "False"
    /// to analytics.
    /// </summary>
    public static void LogLevelStart(int level, ResourceDetail character, string from, bool isRestart)
    {
        if (SocialService.IsInitialized)
            LogSocialEvent(EVENT_LEVEL_START, [AnalyticsParameter.Int("level", level), AnalyticsParameter.Text("character", EnumText<ResourceDetail>.Of(character)), AnalyticsParameter.Text("from", from), AnalyticsParameter.Bool("is_restart", isRestart)]);
        LogAnalyticsEvent(EVENT_LEVEL_START, [AnalyticsParameter.Int("level", level), AnalyticsParameter.Text("character", EnumText<ResourceDetail>.Of(character)), AnalyticsParameter.Text("from", from), AnalyticsParameter.Text("is_restart", Text(isRestart))]);
        // Neither readiness flag guards this call, so the token is tracked even when both reports
        // above were dropped.
        AttributionService.TrackEvent(ATTRIBUTION_ET_LEVEL_START, EVENT_LEVEL_START);
    }

    public static void LogLevelEnd(int level, ResourceDetail character, bool pass)
    {
        if (SocialService.IsInitialized)
            LogSocialEvent(EVENT_LEVEL_END, [AnalyticsParameter.Int("level", level), AnalyticsParameter.Text("character", EnumText<ResourceDetail>.Of(character)), AnalyticsParameter.Bool("pass", pass)]);
        LogAnalyticsEvent(EVENT_LEVEL_END, [AnalyticsParameter.Int("level", level), AnalyticsParameter.Text("character", EnumText<ResourceDetail>.Of(character)), AnalyticsParameter.Text("pass", Text(pass))]);
        // The outcome picks the token, while the event name stays level_end for a pass and a
        // failure alike.
        AttributionService.TrackEvent(pass ? ATTRIBUTION_ET_LEVEL_PASSED : ATTRIBUTION_ET_LEVEL_FAILED, EVENT_LEVEL_END);
    }

    public static void LogRevive(int level, ResourceDetail character, string method)
    {
        // Integers and texts take the same form for both receivers, so one list serves both.
        ReadOnlySpan<AnalyticsParameter> parameters = [AnalyticsParameter.Int("level", level), AnalyticsParameter.Text("character", EnumText<ResourceDetail>.Of(character)), AnalyticsParameter.Text("method", method)];
        if (SocialService.IsInitialized) LogSocialEvent(EVENT_REVIVE, parameters);
        LogAnalyticsEvent(EVENT_REVIVE, parameters);
        AttributionService.TrackEvent(ATTRIBUTION_ET_REVIVE, EVENT_REVIVE);
    }

    /// <summary>
    /// Here the social log gets the texts and analytics the numbers. Widening float to double shows
    /// in the latter: 0.1f is sent as the text "0.1" to one and as about 0.10000000149 to the
    /// other.
    /// </summary>
    public static void LogPlayerDie(int level, ResourceDetail character, float xPosition, float yPosition)
    {
        if (SocialService.IsInitialized)
            LogSocialEvent(EVENT_PLAYER_DIE, [AnalyticsParameter.Int("level", level), AnalyticsParameter.Text("character", EnumText<ResourceDetail>.Of(character)), AnalyticsParameter.Text("x_position", Text(xPosition)), AnalyticsParameter.Text("y_position", Text(yPosition))]);
        LogAnalyticsEvent(EVENT_PLAYER_DIE, [AnalyticsParameter.Int("level", level), AnalyticsParameter.Text("character", EnumText<ResourceDetail>.Of(character)), AnalyticsParameter.Float("x_position", xPosition), AnalyticsParameter.Float("y_position", yPosition)]);
    }

    public static void LogWatchRewardAds(string scenarios, bool hasVideo)
    {
        // Read once so that both reports agree, since another thread can change the reachability
        // answer between two reads.
        var internet = InternetAvailable;
        if (SocialService.IsInitialized)
            LogSocialEvent(EVENT_WATCH_REWARD_ADS, [AnalyticsParameter.Text("scenarios", scenarios), AnalyticsParameter.Bool("has_video", hasVideo), AnalyticsParameter.Bool("internet_available", internet)]);
        LogAnalyticsEvent(EVENT_WATCH_REWARD_ADS, [AnalyticsParameter.Text("scenarios", scenarios), AnalyticsParameter.Text("has_video", Text(hasVideo)), AnalyticsParameter.Text("internet_available", Text(internet))]);
    }

    public static void LogButtonClick(string screen, string button)
    {
        // The button goes under "name" and the screen under "screen_name", the reverse of the
        // argument order.
        ReadOnlySpan<AnalyticsParameter> parameters = [AnalyticsParameter.Text("name", button), AnalyticsParameter.Text("screen_name", screen)];
        if (SocialService.IsInitialized) LogSocialEvent(EVENT_BUTTON_CLICK, parameters);
        LogAnalyticsEvent(EVENT_BUTTON_CLICK, parameters);
    }

    public static void LogSpendVirtualCurrency(string item, ResourceType resourceType, int value)
    {
        // The social list puts the value before the currency name; the analytics list puts it
        // last.
        if (SocialService.IsInitialized)
            LogSocialEvent(EVENT_SPEND_VIRTUAL_CURRENCY, [AnalyticsParameter.Text("item", item), AnalyticsParameter.Int("value", value), AnalyticsParameter.Text("virtual_currency_name", EnumText<ResourceType>.Of(resourceType))]);
        LogAnalyticsEvent(EVENT_SPEND_VIRTUAL_CURRENCY, [AnalyticsParameter.Text("item", item), AnalyticsParameter.Text("virtual_currency_name", EnumText<ResourceType>.Of(resourceType)), AnalyticsParameter.Int("value", value)]);
    }

    public static void LogEarnVirtualCurrency(string location, ResourceType resourceType, int value)
    {
        ReadOnlySpan<AnalyticsParameter> parameters = [AnalyticsParameter.Text("location", location), AnalyticsParameter.Text("virtual_currency_name", EnumText<ResourceType>.Of(resourceType)), AnalyticsParameter.Int("value", value)];
        if (SocialService.IsInitialized) LogSocialEvent(EVENT_EARN_VIRTUAL_CURRENCY, parameters);
        LogAnalyticsEvent(EVENT_EARN_VIRTUAL_CURRENCY, parameters);
    }

    /// <summary>One earn event per countable item, in order; characters and other flags earn nothing countable.</summary>
    public static void LogEarnVirtualCurrency(string location, IEnumerable<ResourceItem> items)
    {
        // Quantities are not summed or checked: two coin items of 5 and 10 make two events, and a
        // countable item with quantity 0 still makes one.
        foreach (var item in items)
            if (item.countable && item.type != ResourceType.Character) LogEarnVirtualCurrency(location, item.type, item.quantity);
    }

    /// <summary>
    /// The cast selects the sequence overload; without it the array would match this method again
    /// and recurse without end. Calling with no items reports nothing.
    /// </summary>
    public static void LogEarnVirtualCurrency(string location, params ResourceItem[] items) =>
        LogEarnVirtualCurrency(location, (IEnumerable<ResourceItem>)items);
}
