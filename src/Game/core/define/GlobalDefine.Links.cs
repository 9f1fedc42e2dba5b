public static partial class GlobalDefine
{
    // Settings of the build: the store's review page and the publisher's social pages.
    private static readonly GameWide<string> s_ReviewURL = new(() => "https://store.example.invalid/tavern");
    private static readonly GameWide<string> s_SocialPageURL_JP = new(() => "https://social.example.invalid/tavern_jp");
    private static readonly GameWide<string> s_SocialPageURL_EN = new(() => "https://social.example.invalid/tavern_global");
    // the social network's share page; the message goes in its "text" query field
    private static readonly GameWide<string> s_SharePageURL = new(() => "https://share.example.invalid/intent/post");

    public static string REVIEW_URL { get => s_ReviewURL.Value; set => s_ReviewURL.Value = value; }
    public static string SOCIAL_PAGE_URL_JP { get => s_SocialPageURL_JP.Value; set => s_SocialPageURL_JP.Value = value; }
    public static string SOCIAL_PAGE_URL_EN { get => s_SocialPageURL_EN.Value; set => s_SocialPageURL_EN.Value = value; }
    public static string SHARE_PAGE_URL { get => s_SharePageURL.Value; set => s_SharePageURL.Value = value; }
}
