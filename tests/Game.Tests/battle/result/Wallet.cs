namespace Tavern.Game.Tests.battle.result;

/// <summary>A purchase library holding a balance, capped as the store caps it.</summary>
public sealed class Wallet : IJavaObject
{
    public int Balance;

    /// <summary>A spend the library takes without a word and without taking the jewels, as a failing store would.</summary>
    public bool RefuseSpend;

    public string ClassName => Vorna_Billing.BillingClassName;

    public T Call<T>(string method, params object?[] args) => method == "getPoint" ? (T)(object)Balance : default!;

    public void Call(string method, params object?[] args)
    {
        if (method == "appendPoint") Balance = Math.Min(Balance + (int)args[0]!, GlobalDefine.JEWEL_MAX);
        if (method == "usePoint" && !RefuseSpend && Balance >= (int)args[0]!) Balance -= (int)args[0]!;
    }

    public T Get<T>(string field) => default!;

    /// <summary>A wallet component in the running scene with this balance, the global copy matching.</summary>
    public static Wallet Install(int balance)
    {
        var wallet = new Wallet { Balance = balance };
        new SceneObject("Vorna_Billing").AddComponent<Vorna_Billing>().m_VornaBilling = wallet;
        GlobalParam.jewel = balance;
        return wallet;
    }
}
