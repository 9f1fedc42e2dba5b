/// <summary>A record of the developer library without fields.</summary>
public class FriendInfo { }
