/// <summary>On the title's animated object: its animation asks the news service to show.</summary>
public class TitleActive : Behaviour
{
    public void SetActive()
    {
        if (Vorna_News.IsActive(false)) Vorna_News.I!.NewsView();
    }
}
