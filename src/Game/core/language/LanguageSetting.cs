/// <summary>The stored language choice; <see cref="Language.NONE"/> until first resolved.</summary>
public class LanguageSetting
{
    public Language language = Language.NONE;
}
