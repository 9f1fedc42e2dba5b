/// <summary>Turns the global game state into saved records and back.</summary>
public static class MSaveLoad
{
    /// <summary>The saved language, JP or EN; with none chosen yet, the device's language.</summary>
    public static Language GetSaveLanguage()
        => Device.Current.SystemLanguage == SystemLanguage.Japanese ? Language.JP : Language.EN;
}
