/// <summary>Assets kept loaded for a map while this template is held.</summary>
public class MapPreLoad : Behaviour
{
    public List<Material> m_MaterialList = new();
    public List<Texture> m_TextureList = new();
    public List<ObjectTemplate> m_TemplateList = new();
    public List<SpriteAtlas> m_SpriteAtlasList = new();
}
