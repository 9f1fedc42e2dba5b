/// <summary>Lets an animation play a sound effect by name.</summary>
public class SoundEvent : Behaviour
{
    public void OnSEEvent(int param)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE(param, 0f, 1f);
    }
}
