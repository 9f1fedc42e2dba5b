/// <summary>The terms-consent panel of the title.</summary>
public class EulaManager : SingletonComponent<EulaManager>
{
    public const string VersionMark = "#EULAVERSION#";

    public SceneObject? hideObject;
    public Text? mainText;
    public Text? versionText;
    public Text? buttonYesText;
    public Text? buttonNoText;

    /// <summary>
    /// Hides only hideObject, not the component's own object, so the panel can still be found and
    /// opened by Initialize.
    /// </summary>
    protected override void OnAwake() => SetActive(false);

    public void Initialize()
    {
        SetActive(true);
        // Empty without the consent service; the version line then simply loses its mark.
        string version = Vorna_Eula.IsActive(false) ? Vorna_Eula.I!.GetVersion() : "";
        if (mainText.IsAlive()) mainText.text = GlobalText.GetText(SystemStringLabel.EULA_MESSAGE);
        // The localised text has to contain VersionMark for the number to appear: with version
        // "4", "Ver. #EULAVERSION#" becomes "Ver. 4".
        if (versionText.IsAlive()) versionText.text = GlobalText.GetText(SystemStringLabel.EULA_VERSION).Replace(VersionMark, version);
        if (buttonYesText.IsAlive()) buttonYesText.text = GlobalText.GetText(SystemStringLabel.EULA_YES);
        if (buttonNoText.IsAlive()) buttonNoText.text = GlobalText.GetText(SystemStringLabel.EULA_NO);
    }

    public void SetActive(bool flag)
    {
        if (hideObject.IsAlive()) hideObject.SetActive(flag);
    }

    public bool isActive => hideObject.IsAlive() && hideObject.activeSelf;
}
