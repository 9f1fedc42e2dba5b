namespace Tavern.Engine;

/// <summary>How carefully an agent steers around other agents; kept for the game to set and read (agents here do not steer around each other).</summary>
public enum ObstacleAvoidanceType
{
    NoObstacleAvoidance = 0,
    LowQualityObstacleAvoidance = 1,
    MedQualityObstacleAvoidance = 2,
    GoodQualityObstacleAvoidance = 3,
    HighQualityObstacleAvoidance = 4,
}
