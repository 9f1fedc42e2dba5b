/// <summary>
/// The one rule for a zero divisor: the quotient is 0. Every rule that divides by a value that comes from
/// content or state goes through here, so a zero in a table never throws nor yields infinity.
/// </summary>
public static class MMath
{
    /// <summary>a ÷ b truncated toward zero, 0 when b is 0.</summary>
    public static int Div(int a, int b) => b == 0 ? 0 : (b == -1 ? unchecked(-a) : a / b);

    /// <summary>a ÷ b in single precision, 0 when b is 0.</summary>
    public static float Div(float a, float b) => b == 0f ? 0f : a / b;
}
