namespace wLib;

/// <summary>The developer library's component of the device plug-in; it carries no behaviour.</summary>
public class CustomPlugin : Behaviour { }
