namespace Tavern.Engine.Bench;

/// <summary>The same work for the engine's components and for the bare loop, so only the dispatch differs.</summary>
public static class Work
{
    public static float Turn(float angle)
    {
        angle += Time.deltaTime * 90f;
        return angle >= 360f ? angle - 360f : angle;
    }

    public static System.Collections.IEnumerator Ticker(int[] counter, int index)
    {
        while (true)
        {
            counter[index]++;
            yield return null;
        }
    }
}
