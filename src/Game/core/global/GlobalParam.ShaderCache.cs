public partial class GlobalParam
{
    /// <summary>A shader already looked up by name; none when the platform could only give its error shader.</summary>
    public class ShaderCache
    {
        public string shader_name = "";
        public Shader? shader;
    }
}
