/// <summary>One named build switch of the shipped switch list.</summary>
public class SystemDefineData
{
    public string defineName = "";
    public bool enableFlag;

    // Descriptions for whoever edits the list; the game never reads them.
    public string infoString = "";
    public string onString = "";
    public string offString = "";

    public SystemDefineData() { }

    public SystemDefineData(string _name, bool _flag, string _info, string _on, string _off)
    {
        defineName = _name;
        enableFlag = _flag;
        infoString = _info;
        onString = _on;
        offString = _off;
    }
}
