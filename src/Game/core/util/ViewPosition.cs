/// <summary>A marker of the developer library; it has no behaviour.</summary>
public class ViewPosition : Behaviour { }
