using System.Globalization;

/// <summary>The system menu's rules: the daily share reward and the share page's address.</summary>
public static class MMenuSystem
{
    /// <summary>
    /// The stored form of a share's time: the binary form of the local time (UTC ticks with the local-kind bit), as
    /// decimal text.
    /// </summary>
    public static string EncodeTweetTime(DateTime localNow)
        => DateTime.SpecifyKind(localNow, DateTimeKind.Local).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored time read back as local time; none for an empty or unreadable text.</summary>
    public static DateTime? DecodeTweetTime(string? stored)
    {
        if (string.IsNullOrEmpty(stored)) return null;
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out long binary)) return null;
        try { return DateTime.FromBinary(binary).ToLocalTime(); }
        catch (ArgumentException) { return null; }
    }

    /// <summary>
    /// Whether a share now earns the day's jewel: the first one ever, or one whose stored year, month or day of the
    /// month is less than today's, each part on its own (so a clock set back still pays on a later day of the month).
    /// </summary>
    public static bool IsTweetRewardDue(string? stored, DateTime localNow)
    {
        if (string.IsNullOrEmpty(stored)) return true;
        if (DecodeTweetTime(stored) is not { } t)
        {
            // a text that is no time cannot hold the reward back for ever; the share rewrites it
            Log.Warning("[MMenuSystem] jewelTweetTime is unreadable: " + stored);
            return true;
        }
        return t.Year < localNow.Year || t.Month < localNow.Month || t.Day < localNow.Day;
    }

    /// <summary>The share page with the share message of the current language in its text field.</summary>
    public static string TweetURL()
        => GlobalDefine.SHARE_PAGE_URL + "?text=" + Uri.EscapeDataString(GlobalText.GetText(SystemStringLabel.TWEET_MESSAGE));

    /// <summary>After a yes to the share question: the day's jewel when it is due, saved at once; then the share page.</summary>
    public static bool Tweet()
    {
        var now = Device.Current.LocalNow;
        var record = GlobalParam.saveSystem;
        bool due = IsTweetRewardDue(record.jewelTweetTime, now);
        if (due)
        {
            record.jewelTweetTime = EncodeTweetTime(now);
            if (Vorna_Billing.IsActive(false))
            {
                Vorna_Billing.I!.AppendPoint(1);
                GlobalParam.jewel = Vorna_Billing.I.GetPoint();
            }
            MSaveLoad.SystemSave();
            if (TopWindow_Controller.IsActive(false)) TopWindow_Controller.I!.UpdateParam();
        }
        Device.Current.OpenUrl(TweetURL());
        return due;
    }
}
