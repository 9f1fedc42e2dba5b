public partial class ScpController
{
    // the daily flag rules, made with the controller
    public readonly ScpDayChange scpDayChange = new();

    /// <summary>Applies the daily flag rules; the day change calls it once per day.</summary>
    public void FuncDayChange() => scpDayChange.Func();
}
