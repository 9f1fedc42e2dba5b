/// <summary>
/// The jewel wallet: the publisher's purchase library holds the balance; the global state keeps a copy.
/// With the build switch VORNA_LIB_DISABLE on, the copy is the balance itself.
/// </summary>
public class Vorna_Billing : SingletonComponent<Vorna_Billing>
{
    public const string BillingClassName = "game.vorna.billing.VornaBilling";
    public const int MAX_POINT = 1500;

    public IJavaObject? m_VornaBilling;

    // the store's product ids of the five jewel packs, in the order of the packs (a setting)
    public string[] androidNormalItemIds =
    {
        "tavern.jewel.pack01",
        "tavern.jewel.pack02",
        "tavern.jewel.pack03",
        "tavern.jewel.pack04",
        "tavern.jewel.pack05",
    };

    private static bool LibraryDisabled => SystemDefine.Get(SystemDefine.VORNA_LIB_DISABLE);

    /// <summary>Starts the purchase library; a library that cannot be made leaves the wallet without one.</summary>
    public void Init()
    {
        if (LibraryDisabled) return;
        try
        {
            var bridge = AndroidBridge.Current;
            var activity = bridge.GetStatic<IJavaObject>(AndroidStandIn.ActivityClassName, "currentActivity");
            m_VornaBilling = bridge.Construct(BillingClassName, activity, 0, MAX_POINT, false, true);
            m_VornaBilling.Call("setMaxPoint", MAX_POINT);
            m_VornaBilling.Call("getMaxPoint");
        }
        catch (JavaBridgeException e)
        {
            Log.Error("[Vorna_Billing] the purchase library could not be started: " + e.Message);
            m_VornaBilling = null;
        }
    }

    public int GetPoint()
    {
        if (LibraryDisabled) return GlobalParam.jewel;
        if (m_VornaBilling is null) return 0;
        return m_VornaBilling.Call<int>("getPoint");
    }

    /// <summary>Spends; never refused here, callers check the balance first.</summary>
    public void UsePoint(int use_point)
    {
        if (!LibraryDisabled && m_VornaBilling is not null)
        {
            m_VornaBilling.Call("usePoint", use_point);
            return;
        }
        GlobalParam.jewel -= use_point;
        if (GlobalParam.jewel < 0) GlobalParam.jewel = 0;
    }

    /// <summary>
    /// Spends <paramref name="price"/> and tells whether the wallet really took it: the balance read before and after
    /// must differ by the price. The copy in the global state is renewed either way; <paramref name="who"/> names the
    /// caller in the log.
    /// </summary>
    public bool TrySpend(int price, string who)
    {
        int before = GetPoint();
        GlobalParam.jewel = before;
        if (price <= 0 || before < price) return false;
        try
        {
            UsePoint(price);
        }
        catch (JavaBridgeException e)
        {
            Log.Error($"[{who}] the wallet refused the spend: " + e.Message);
        }
        int after = GetPoint();
        GlobalParam.jewel = after;
        if (after == before - price) return true;
        Log.Error($"[{who}] the wallet went from {before} to {after} jewels for a price of {price}");
        return false;
    }

    /// <summary>Grants, clamped against the copy so the balance stays within the cap.</summary>
    public void AppendPoint(int n)
    {
        int jewel = GlobalParam.jewel;
        // in long: a huge grant must not wrap round past the clamp
        if ((long)n + jewel > GlobalDefine.JEWEL_MAX - 1) n = GlobalDefine.JEWEL_MAX - jewel;
        if (n <= 0) return;
        if (LibraryDisabled)
        {
            GlobalParam.jewel = (int)Math.Min((long)jewel + n, GlobalDefine.JEWEL_MAX);
            return;
        }
        m_VornaBilling?.Call("appendPoint", n);
    }

    /// <summary>Asks the library to open the store's purchase screen for the jewel packs.</summary>
    public void RequestBilling()
    {
        if (LibraryDisabled || m_VornaBilling is null) return;
        var bridge = AndroidBridge.Current;
        var ids = bridge.CallStatic<IJavaObject>("java.lang.reflect.Array", "newInstance",
            bridge.ClassOf("java.lang.String"), androidNormalItemIds.Length);
        for (int i = 0; i < androidNormalItemIds.Length; i++)
            bridge.CallStatic("java.lang.reflect.Array", "set", ids, i, androidNormalItemIds[i]);
        m_VornaBilling.Call("requestBilling", ids);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) Refresh();
    }

    /// <summary>Called by name from a native library; its text is not read.</summary>
    public void iOSCallback(string message) => Refresh();

    // purchases reach the game only as a changed balance
    private void Refresh()
    {
        if (LibraryDisabled || m_VornaBilling is null || !GlobalParam.IsActive(false)) return;
        GlobalParam.jewel = GetPoint();
    }
}
