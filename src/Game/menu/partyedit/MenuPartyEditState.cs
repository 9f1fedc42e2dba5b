/// <summary>The menu state of the party edit screen.</summary>
public sealed class MenuPartyEditState : MenuStateBase
{
    public override MenuState State => MenuState.PARTY_EDIT;
}
