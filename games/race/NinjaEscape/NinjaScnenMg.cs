using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The corridor's strip of scenes: it slides left under the ninjas, adds a random scene ahead whenever two are left, drops
/// the ones passed, and speeds up every few scenes.
/// </summary>
public sealed class NinjaScnenMg : Component
{
    /// <summary>One scene's width, in box units.</summary>
    public const float SceneWidth = 1125;

    /// <summary>The strip's top speed, in box units a second.</summary>
    public const float MaxSpeed = 2000;

    /// <summary>Scenes further right of the middle than this wait inactive, out of the drawing and the contacts, in box units.</summary>
    public const float WakeDistance = 1800;

    /// <summary>Scene templates come in three groups of this many.</summary>
    public const int GroupSize = 3;

    /// <summary>The strip in play; the ninjas and hazards read its speed here.</summary>
    public static NinjaScnenMg? Instance { get; private set; }

    /// <summary>The base speed, in box units a second.</summary>
    public float moveSpeed { get; init; } = 460;

    /// <summary>The speed now, in box units a second.</summary>
    public float cutMoveSpeed = 460;

    /// <summary>The moving strip: parent of the scenes.</summary>
    public required Node sceneRt { get; init; }

    /// <summary>Scenes passed.</summary>
    public float passScnen;

    /// <summary>The nine scene templates, three groups of three.</summary>
    public required IReadOnlyList<Func<Node>> scenePrefabList { get; init; }

    public int addSceneNum;
    public readonly List<Node> addSceneList = [];
    public int removeSseneCount;

    /// <summary>Scenes per speed step.</summary>
    public float speedChangeNum { get; init; } = 5;

    /// <summary>The speed's growth at each step, as a share of itself.</summary>
    public float speedChangeGain { get; init; } = 0.25f;

    /// <summary>The running sound: a short patter, started again whenever it ends while a ninja runs.</summary>
    public required Clip runClip { get; init; }

    GameMg Play => NinjaEscapeGameMg.Instance?.Play ?? throw new InvalidOperationException("No ninja escape is running.");

    protected override void Start()
    {
        Instance = this;
        cutMoveSpeed = moveSpeed;
        var groups = new Func<Node>[GroupSize][];
        for (int g = 0; g < GroupSize; g++)
        {
            groups[g] = [.. scenePrefabList.Skip(g * GroupSize).Take(GroupSize)];
            ArrUtils.Instance.GetRandomArray(groups[g], Random);
        }
        var (a, b, c) = (groups[0], groups[1], groups[2]);
        foreach (var scene in new[] { a[0], a[1], b[2], a[2], a[0], a[1], c[2] })
            AddScnen(scene);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Update()
    {
        if (!Play.IsGameStart)
            return;
        passScnen = MathF.Floor(MathF.Abs(sceneRt.X) / SceneWidth) - 1;
        cutMoveSpeed = SpeedAfter(passScnen);
        while (passScnen > removeSseneCount)
        {
            int upTo = (int)passScnen;
            for (int i = removeSseneCount; i < upTo && i < addSceneList.Count; i++)
            {
                if (!addSceneList[i].IsDestroyed)
                    addSceneList[i].Destroy();
                removeSseneCount++;
            }
            if (removeSseneCount >= addSceneList.Count)
                break;
        }
        if (passScnen >= addSceneNum - 2)
            AddScnen(ListUtils.Instance.RandomToItem(scenePrefabList, Random));
        sceneRt.X -= cutMoveSpeed * Time.DeltaTime;
        Wake();
    }

    /// <summary>Brings the scenes that have come near into play; they stay in it until they are dropped.</summary>
    void Wake()
    {
        for (int i = removeSseneCount; i < addSceneList.Count; i++)
        {
            var scene = addSceneList[i];
            if (!scene.IsDestroyed && !scene.Active && sceneRt.X + scene.X < WakeDistance)
                scene.Active = true;
        }
    }

    /// <summary>The speed once so many scenes are passed: a step up every <see cref="speedChangeNum"/>, capped.</summary>
    public float SpeedAfter(float passed)
    {
        int steps = (int)MathF.Floor(passed / speedChangeNum);
        float speed = moveSpeed;
        for (int i = 0; i < steps && speed < MaxSpeed; i++)
            speed += speed * speedChangeGain;
        return Math.Min(speed, MaxSpeed);
    }

    /// <summary>Places a scene one width beyond the last one added.</summary>
    public Node AddScnen(Func<Node> prefab)
    {
        var scene = prefab();
        addSceneNum++;
        scene.Position = new(addSceneNum * SceneWidth, 0);
        scene.Active = sceneRt.X + scene.X < WakeDistance;
        sceneRt.Add(scene);
        addSceneList.Add(scene);
        return scene;
    }

    /// <summary>Starts the running sound again if it has stopped, while sound is on.</summary>
    public void PlaySound()
    {
        if (ConfigData.IsSound && !Scene!.Audio.IsPlaying(runClip))
            Scene.Audio.Play(runClip);
    }
}
