/// <summary>The pre-made sequence of values every random decision of the game is drawn from.</summary>
public class RandomTable
{
    public int[] ParamTable = [];
    // carried with the asset; nothing reads it
    public int ParamMax;
}
