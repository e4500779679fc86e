namespace KALMO;

/// <summary>
/// The level's attachers: it places them from templates or from a pool of killed ones, keeps the live ones by class,
/// kills them (a hit first, for those with a hit rule), finds targets near a point and empties the board at a restart.
/// </summary>
public sealed class AttacherHandler : AInGameHandler<AttacherHandler>
{
    // Squared world units taken off the distance per unit of the searching object's scale.
    const float NearbyScaleAllowance = 0.32f;

    // Clearing the board plays each level attacher's kill sound and counts nothing.
    static readonly SDestroyInfo ClearInfo = new(false, true, true, false);

    readonly Dictionary<string, List<AAttacher>> m_activeDict = [];
    readonly Dictionary<string, List<AAttacher>> m_killedDict = [];

    /// <summary>The live attachers that were placed during play; they are destroyed, never pooled.</summary>
    public readonly List<AAttacher> spawnedAttacherList = [];

    readonly Dictionary<string, SceneObject> m_groupDict = [];
    BallHandler? m_ballHandlerRef;

    BallHandler? ballHandler => m_ballHandlerRef != null ? m_ballHandlerRef
        : BallHandler.TryGetInstance(out var found) ? m_ballHandlerRef = found : null;

    /// <summary>Every live attacher, class by class in the order the classes first came.</summary>
    public List<AAttacher> activeAttacherList
    {
        get
        {
            var list = new List<AAttacher>();
            foreach (var active in m_activeDict.Values)
                list.AddRange(active);
            return list;
        }
    }

    /// <summary>The live attachers class by class, to walk without copying, as a searching bomb does every frame.</summary>
    public Dictionary<string, List<AAttacher>>.ValueCollection activeGroups => m_activeDict.Values;

    /// <summary>"ATTACHER_Web" for a web; a template has the key of its copies.</summary>
    public static string GetGroupKey(AAttacher attacher) => GetGroupKey(attacher.GetType());

    static string GetGroupKey(Type attacherType) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", "ATTACHER", attacherType.Name);

    /// <summary>Places an attacher of the template's class, reusing a killed one; the caller then attaches it.</summary>
    public AAttacher SpawnAttacher(ITemplate<AAttacher> prefab, int life, Vector3 position, bool shouldKillWhenGameReplay)
    {
        var key = GetGroupKey(prefab.Type);
        var activeGroup = GetGroup(key, false).transform;
        if (FindKilledAttacher(key, out var attacher))
            attacher.transform.SetParent(activeGroup);
        else
        {
            attacher = prefab.Instantiate(Vector3.Zero, activeGroup);
            attacher.SetKillWhenGameReplay(shouldKillWhenGameReplay);
        }
        if (attacher.killWhenGameReplay)
            spawnedAttacherList.Add(attacher);
        ListOf(m_activeDict, key).Add(attacher);
        attacher.transform.Position = position;
        attacher.Init(life);
        attacher.Spawn();
        return attacher;
    }

    /// <summary>Kills one attacher, after a hit for one with a hit rule; true when it left the board.</summary>
    public bool KillAttacher(AAttacher attacher, bool ignoreUpdate, SDestroyInfo destroyInfo)
    {
        if (!ignoreUpdate && attacher is ISpecial special)
        {
            special.UpdateOnSuccessMatch();
            if (!special.canDestroy)
                return false;
        }
        var key = GetGroupKey(attacher);
        var active = m_activeDict.GetValueOrDefault(key);
        // A second kill in the same blast must not count it twice.
        if (!spawnedAttacherList.Contains(attacher) && (active == null || !active.Contains(attacher)))
            return false;
        if (attacher.killWhenGameReplay)
        {
            if (destroyInfo.canCollectAsMission)
                PostCollected(attacher);
            // The object goes only at the frame's end; what it covers must be free at once, for a kill that follows.
            attacher.ClearAttachments();
            attacher.gameObject.Destroy();
            spawnedAttacherList.Remove(attacher);
            foreach (var list in m_activeDict.Values)
                list.Remove(attacher);
            return true;
        }
        active!.Remove(attacher);
        if (destroyInfo.canCollectAsMission)
            PostCollected(attacher);
        attacher.Kill(destroyInfo.isKilledByBomb);
        // The killed group is inactive, so the attacher's disable step lets go of its stack at once.
        attacher.transform.SetParent(GetGroup(key, true).transform);
        ListOf(m_killedDict, key).Add(attacher);
        return true;
    }

    public void KillAttachers(List<AAttacher>? attacherList, bool ignoreUpdate, SDestroyInfo destroyInfo)
    {
        if (attacherList == null)
            return;
        foreach (var attacher in attacherList)
            KillAttacher(attacher, ignoreUpdate, destroyInfo);
    }

    /// <summary>
    /// The live attachers and balls near the object, attachers first, leaving out balls in a kill list and bombs. The
    /// range is compared with a squared distance. No caller asks for walls to be respected, so none is tested.
    /// </summary>
    public List<AttachTarget> GetNearbyAttachTarget(AttachTarget attachTarget, float range, bool ignoreWall)
    {
        var from = attachTarget.transform.Position;
        var allowance = NearbyScaleAllowance * attachTarget.transform.LocalScale.X;
        var nearby = new List<AttachTarget>();
        foreach (var candidate in GetActiveAttachTargetList())
        {
            if (ReferenceEquals(candidate, attachTarget) || candidate is Ball { isInKillList: true } || candidate is IBomb)
                continue;
            if (Vector3.DistanceSquared(from, candidate.transform.Position) - allowance <= range)
                nearby.Add(candidate);
        }
        return nearby;
    }

    /// <summary>Every live attacher, then every live ball.</summary>
    public List<AttachTarget> GetActiveAttachTargetList()
    {
        var list = new List<AttachTarget>(activeAttacherList);
        var balls = ballHandler;
        if (balls != null)
            list.AddRange(balls.activeBallList);
        return list;
    }

    /// <summary>The live attachers of exactly the class that the mission counts; empty for a mission of no attacher.</summary>
    public List<AAttacher> GetRandomAttacherByMissionType(EMissionType missionType)
    {
        var attacherType = MD_PuzzlePrefab.GetAttacherTypeByMissionType(missionType);
        return attacherType == null ? [] : [.. activeAttacherList.Where(attacher => attacher.GetType() == attacherType)];
    }

    public override void OnRestartLevel() => StartRoutine(ClearLevelCO());

    public override void OnProceedToNextLevel(MapData nextLevelMapData) => StartRoutine(ClearLevelCO());

    /// <summary>Takes the first pooled attacher of the key out of the pool.</summary>
    public bool FindKilledAttacher(string key, out AAttacher foundAttacher)
    {
        if (m_killedDict.TryGetValue(key, out var pool) && pool.Count > 0)
        {
            foundAttacher = pool[0];
            pool.RemoveAt(0);
            return true;
        }
        foundAttacher = null!;
        return false;
    }

    IEnumerator ClearLevelCO()
    {
        for (var balls = ballHandler; balls != null && !balls.KillBatchCleared; balls = ballHandler)
            yield return null;
        ClearActiveAttachers();
    }

    // Spawned attachers are destroyed; level attachers go back to the pool for the next build of the level.
    void ClearActiveAttachers()
    {
        for (var i = spawnedAttacherList.Count - 1; i >= 0; i--)
            spawnedAttacherList[i].gameObject.Destroy();
        spawnedAttacherList.Clear();
        foreach (var active in m_activeDict.Values)
        {
            for (var i = active.Count - 1; i >= 0; i--)
            {
                var attacher = active[i];
                if (attacher.killWhenGameReplay)
                    active.RemoveAt(i);
                else
                    KillAttacher(attacher, true, ClearInfo);
            }
        }
    }

    void PostCollected(AAttacher attacher)
    {
        EventManager.AddEvent(new EventMissionCollectSingle(new MatchedData.MatchedObjectData(attacher)));
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
    }

    SceneObject GetGroup(string key, bool isKilled)
    {
        var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, isKilled ? "Killed_{0}" : "Active_{0}", key);
        if (!m_groupDict.TryGetValue(name, out var group))
            m_groupDict[name] = group = SpawnGroup(name, isKilled);
        return group;
    }

    SceneObject SpawnGroup(string name, bool isKilled)
    {
        var group = Scene.Create(name, transform);
        group.SetActive(!isKilled);
        return group;
    }

    static List<AAttacher> ListOf(Dictionary<string, List<AAttacher>> dict, string key)
    {
        if (!dict.TryGetValue(key, out var list))
            dict[key] = list = [];
        return list;
    }
}
