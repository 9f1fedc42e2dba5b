/// <summary>Shows one sprite of a list on the image and the sprite renderer of its object.</summary>
public class SpriteChanger : Behaviour
{
    public Sprite[] spriteList = Array.Empty<Sprite>();
    public Image? m_Image;
    public SpriteRenderer? m_SpriteRenderer;
    public int m_SpriteNo;

    protected override void Awake()
    {
        m_Image = GetComponent<Image>();
        m_SpriteRenderer = GetComponent<SpriteRenderer>();
    }

    public void ChangeSprite(int no, bool flag)
    {
        // Choosing a sprite also undoes an earlier SetEnable(false).
        sceneObject.SetActive(true);
        // The number must be a valid index of spriteList; otherwise this throws before m_SpriteNo
        // changes, and the old sprite and number stay.
        var sprite = spriteList[no];
        if (m_Image.IsAlive())
        {
            m_Image.sprite = sprite;
            // With flag set, the image takes the sprite's own size; without it, the current size
            // stays.
            if (flag) m_Image.SetNativeSize();
        }
        if (m_SpriteRenderer.IsAlive()) m_SpriteRenderer.sprite = sprite;
        m_SpriteNo = no;
    }

    public void SetEnable(bool flag) => sceneObject.SetActive(flag);

    public void SetColor(Color color)
    {
        // Tints the Image only; a SpriteRenderer keeps its colour.
        if (m_Image.IsAlive()) m_Image.color = color;
    }

    public int GetSpriteNo() => m_SpriteNo;
}
