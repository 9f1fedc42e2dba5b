namespace Tavern.Content;

/// <summary>
/// The field map scenes, by scene name: the village square before the tavern and the first floor of the Mossy
/// Wood. Every point's object is named like its row, so it finds its row and the bring-up finds its jump points.
/// </summary>
public static class FieldScenes
{
    public const string Village01 = "VILLAGE_01";
    public const string Forest01 = "FOREST_01";
    // the tavern's room as the first ranks see it, and as it is from the third rank on
    public const string TavernEarly = "VILLAGE_21";
    public const string Tavern01 = "VILLAGE_12";

    /// <summary>The field figures of the bundle "field_image" that scripts load by an Npc row, named by the row's file.</summary>
    public static readonly string[] NpcTemplates = { "npc_villager" };

    public static SceneSet AddTo(SceneSet set)
    {
        set.AddScene(Village01, Village)
            .AddScene(TavernEarly, _ => Tavern(TavernEarly))
            .AddScene(Tavern01, _ => Tavern(Tavern01))
            .AddScene(Forest01, Forest);
        foreach (var name in NpcTemplates) set.AddTemplate(name, () => Character(name, 0f, 0f).sceneObject);
        return set;
    }

    /// <summary>
    /// The square: the register point before the tavern, the tavern door, the two gates, a talker, a bench, the
    /// open-air kitchen beside the tavern, the herb garden by the mill lane where the farm's harvest is collected, a
    /// chest by the well, the mill pond's fishing spot (there once the player has a rod) with the chest of the rod
    /// beside it and one of bait by the west house, and two patches to forage.
    /// </summary>
    public static void Village(Scene scene)
    {
        var map = Map(Village01, 0f, 0f, 42f, 36f);
        Add(map, Point<MapEventPoint>("EVENT_POINT_001", 18f, 8.5f, 2f));
        var door = Jump(map, "POINT_VILLAGE_01_01", 23.5f, 7f, 23.5f, 9f);
        Jump(map, "POINT_VILLAGE_02_01", 41.5f, 10f, 40f, 10f);
        Jump(map, "POINT_VILLAGE_02_02", 1f, 1f, 2f, 2f);
        map.initJumpPoint = door;

        var talker = Character("NPC_02_Chara", 6f, 8f);
        var npc = Point<MapNpcPoint>("NPC_02", 6f, 8f, 2.5f);
        npc.charaController = talker;
        npc.initDirect = eDirect.Down;
        map.m_MapNpcPointList.Add(npc);
        Add(map, npc);

        // Voze waits by the tavern's front, down and to the right of the register point, below the lane to the gate
        var voze = Character("NPC_01_Chara", 21.2f, 6.9f);
        var vozePoint = Point<MapNpcPoint>("NPC_01", 21.2f, 6.9f, 2f);
        vozePoint.charaController = voze;
        vozePoint.initDirect = eDirect.Left;
        map.m_MapNpcPointList.Add(vozePoint);
        Add(map, vozePoint);
        // the armourer's stand below the tavern's counter point
        var armourer = Point<MapNpcPoint>("NPC_06", 18f, 5.45f, 2.5f);
        armourer.charaController = Character("NPC_06_Chara", 18f, 5.45f);
        armourer.initDirect = eDirect.Down;
        map.m_MapNpcPointList.Add(armourer);
        Add(map, armourer);

        // the smith's anvil south of the register point, below the tavern's corner
        var smith = Point<MapNpcPoint>("NPC_07", 19.5f, 1.5f, 2f);
        smith.charaController = Character("NPC_07_Chara", 19.5f, 1f);
        smith.initDirect = eDirect.Up;
        map.m_MapNpcPointList.Add(smith);
        Add(map, smith);
        // the farmer by the herb garden, who opens the tavern's fields
        var farmer = Point<MapNpcPoint>("NPC_03", 14f, 18.5f, 2f);
        farmer.charaController = Character("NPC_03_Chara", 14f, 18.5f);
        farmer.initDirect = eDirect.Down;
        map.m_MapNpcPointList.Add(farmer);
        Add(map, farmer);

        Bench("Bench_01", 5f, 3f, new Vector2(0f, -1f));

        Add(map, Point<MapCookingPoint>("CookingPoint_Kitchen", 28.5f, 3f, 2f));
        var garden = Point<MapFarmPoint>("FarmPoint_Garden", 17.5f, 16f, 2f);
        garden.effectObject = new SceneObject("FarmPoint_Garden_Sparkle", garden.transform);
        garden.effectObject.SetActive(false);
        Add(map, garden);

        Chest(map, "TREASURE_VILLAGE_02_01", 12f, 4f);
        Chest(map, "TREASURE_VILLAGE_02_02", 28.5f, 18.8f);
        Chest(map, "TREASURE_VILLAGE_05_01", 3f, 8f);
        var pond = Point<MapFishingPoint>("FISH_GRASSLAND_01_01", 28.5f, 15.5f, 2f);
        pond.effectObject = Effect("FISH_GRASSLAND_01_01_Ripple", pond.sceneObject);
        Add(map, pond);
        var herbs = Point<MapFoodSearchPoint>("FOOD_GRASSLAND_01_01", 12f, 14f, 2f);
        herbs.effectObject = Effect("FOOD_GRASSLAND_01_01_Sparkle", herbs.sceneObject);
        Add(map, herbs);
        var roots = Point<MapFoodSearchPoint>("FOOD_GRASSLAND_01_02", 16f, 2f, 2f);
        roots.effectObject = Effect("FOOD_GRASSLAND_01_02_Sparkle", roots.sceneObject);
        Add(map, roots);
    }

    private static void Chest(MapController map, string name, float x, float z)
    {
        var chest = Point<MapTreasurePoint>(name, x, z, 2f);
        chest.treasureBoxAnimator = ItemGetObjects.ChestObject(name + "_Box", chest.sceneObject);
        Add(map, chest);
    }

    // a point's ripple or sparkle: the point shows it while it can be used
    private static SceneObject Effect(string name, SceneObject point)
    {
        var o = new SceneObject(name, point.transform);
        o.AddComponent<ParticleSystem>().effect = new ParticleEffectAsset(name.ToLowerInvariant(), 1f);
        o.SetActive(false);
        return o;
    }

    /// <summary>Inside the tavern: the room behind the door, the door in its north wall leading out to the square.</summary>
    public static void Tavern(string sceneName)
    {
        var map = Map(sceneName, 0f, 0f, 16f, 10f);
        map.initJumpPoint = Jump(map, "POINT_VILLAGE_12_01", 8f, 9.5f, 8f, 7.5f);
    }

    /// <summary>The first floor of the wood: its way back to the world map and the way on; the glades hold the other encounters, the far one the old stag.</summary>
    public static void Forest(Scene scene)
    {
        var map = Map(Forest01, 0f, 0f, 32f, 24f);
        var entrance = Jump(map, "POINT_FOREST_01_01", 0.5f, 4f, 2f, 4f);
        Jump(map, "POINT_FOREST_01_02", 31.5f, 12f, 30f, 12f);
        // the far glade's old stag: a battle the party is not meant to win yet
        Add(map, Point<MapEventPoint>("EVENT_POINT_149", 4f, 21f, 2f));
        map.initJumpPoint = entrance;
    }

    /// <summary>A figure with the facing floats and the pose bools the field reads.</summary>
    public static AnimatorController Figure()
    {
        var c = new AnimatorController("field_figure") { defaultState = "idle" };
        c.states.Add(new AnimatorState("idle", 1f, loop: true));
        c.states.Add(new AnimatorState("walk", 0.6f, loop: true));
        foreach (var f in new[] { MapPlayerController.DIRECTION_X, MapPlayerController.DIRECTION_Y })
            c.parameters.Add(new AnimatorControllerParameter(f, AnimatorControllerParameterType.Float));
        foreach (var b in new[] { MapPlayerController.IS_WALK, MapPlayerController.IS_SIT, MapPlayerController.IS_FISHING, MapPlayerController.IS_EVENT })
            c.parameters.Add(new AnimatorControllerParameter(b, AnimatorControllerParameterType.Bool));
        return c;
    }

    private static MapController Map(string name, float x0, float z0, float x1, float z1)
    {
        var map = new SceneObject("MapController").AddComponent<MapController>();
        var source = FieldNavMeshes.For(name);
        if (source is not null) MapAuthoring.NavMesh(source);
        MapAuthoring.Ground(x0, z0, x1, z1);
        return map;
    }

    private static void Add(MapController map, MapEventBase point) => map.m_MapEventBaseList.Add(point);

    private static MapJumpPoint Jump(MapController map, string name, float x, float z, float arriveX, float arriveZ)
    {
        var point = Point<MapJumpPoint>(name, x, z, 1.5f, spot =>
        {
            spot.transform.position = new Vector3(arriveX, 0f, arriveZ);
        });
        map.m_MapJumpPointList.Add(point);
        Add(map, point);
        return point;
    }

    // the point's object carries its trigger volume and the relay to its enter and exit
    private static T Point<T>(string name, float x, float z, float size, Action<SceneObject>? arrival = null) where T : MapEventBase, new()
    {
        var box = MapAuthoring.TriggerBox(name, x, z, new Vector3(size, 2f, size));
        var o = box.sceneObject;
        SceneObject? spot = null;
        if (arrival is not null)
        {
            spot = new SceneObject(name + "_Arrival", o.transform);
            arrival(spot);
        }
        var relay = o.AddComponent<MapEventCollider>();
        var point = o.AddComponent<T>();
        if (point is MapJumpPoint jump)
        {
            jump.pointPosition = spot;
            if (spot.IsAlive()) spot!.SetActive(false);
        }
        var (enter, exit) = Relays(point);
        relay.m_PlayerTriggerEnter.AddListener(enter);
        relay.m_PlayerTriggerExit.AddListener(exit);
        return point;
    }

    /// <summary>The enter and exit of the point's own kind, which its trigger volume's relay calls.</summary>
    public static (Action enter, Action exit) Relays(MapEventBase point) => point switch
    {
        MapEventPoint p => (p.OnPlayerTriggerEnter, p.OnPlayerTriggerExit),
        MapNpcPoint p => (p.OnPlayerTriggerEnter, p.OnPlayerTriggerExit),
        MapJumpPoint p => (p.OnPlayerTriggerEnter, p.OnPlayerTriggerExit),
        MapEventObject p => (p.OnPlayerTriggerEnter, p.OnPlayerTriggerExit),
        MapCookingPoint p => (p.OnPlayerTriggerEnter, p.OnPlayerTriggerExit),
        MapFarmPoint p => (p.OnPlayerTriggerEnter, p.OnPlayerTriggerExit),
        MapTreasurePoint p => (p.OnPlayerTriggerEnter, p.OnPlayerTriggerExit),
        MapFishingPoint p => (p.OnPlayerTriggerEnter, p.OnPlayerTriggerExit),
        MapFoodSearchPoint p => (p.OnPlayerTriggerEnter, p.OnPlayerTriggerExit),
        MapSecretPoint p => (p.OnPlayerTriggerEnter, p.OnPlayerTriggerExit),
        _ => (() => { }, () => { }),
    };

    private static MapCharacterController Character(string name, float x, float z)
    {
        var agent = MapAuthoring.Walker(name, x, z, MapAuthoring.NpcTag, speed: 2f);
        var sprite = new SceneObject(name + "_Sprite", agent.transform);
        sprite.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        sprite.AddComponent<SpriteRenderer>();
        var animator = sprite.AddComponent<Animator>();
        animator.runtimeAnimatorController = Figure();
        var chara = agent.sceneObject.AddComponent<MapCharacterController>();
        chara.animator = animator;
        return chara;
    }

    private static MapBenchCollider Bench(string name, float x, float z, Vector2 facing)
    {
        var box = MapAuthoring.TriggerBox(name, x, z, new Vector3(1.5f, 1f, 1f));
        var seat = new SceneObject(name + "_Seat", box.transform);
        seat.transform.position = new Vector3(x, 0.4f, z + 0.2f);
        var bench = box.sceneObject.AddComponent<MapBenchCollider>();
        bench.sitPositionObject = seat;
        bench.sitDirect = facing;
        return bench;
    }
}
