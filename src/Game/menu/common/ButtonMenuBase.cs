/// <summary>The shared button pop-up of the common scene; its callers install and clear their own back handlers.</summary>
public class ButtonMenuBase : ButtonMenuPanel<ButtonMenuBase>
{
}
