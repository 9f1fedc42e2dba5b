/// <summary>The menu's manager: runs the menu screens and owns the screen objects it made.</summary>
public class MenuManager : SingletonComponent<MenuManager>
{
    // the screen objects made from the menu-screen templates, by MenuState
    public SceneObject?[] m_MenuObjectList = new SceneObject?[(int)MenuState.MAX];

    /// <summary>Destroys every screen object this manager has made and forgets them.</summary>
    public void DestroyObject()
    {
        for (int i = 0; i < m_MenuObjectList.Length; i++)
        {
            if (m_MenuObjectList[i].IsAlive()) Objects.Destroy(m_MenuObjectList[i]);
            m_MenuObjectList[i] = null;
        }
    }
}
