namespace KALMO;

public partial class BallHandler
{
    // The push that a ball gets towards its gravity when it enters the board.
    const float SpawnImpulse = 10f;

    // Seconds that a ball whose template asks for it stays kinematic after it appears.
    const float SpawnKinematicWait = 0.3f;

    /// <summary>A ball of the template at the position, taken from the pool when one is there, belonging to that spawn point.</summary>
    public Ball SpawnBall(int areaID, int spawnPointID, ITemplate<Ball> prefab, Vector3 position, bool addForce)
    {
        var spawnPoint = GetSpawnPoint(spawnPointID);
        var pooled = TakeFromPool(prefab.Prototype.GetType());
        var ball = pooled != null ? pooled : prefab.Build();
        m_activeSet.Add(ball);
        AreaList(areaID).Add(ball);
        ball.areaID = areaID;
        m_isSpawning = true;
        try
        {
            PlaceBall(ball, pooled != null, spawnPoint, position);
        }
        finally
        {
            m_isSpawning = false;
        }
        ball.spawnPointID = spawnPointID;
        ball.Spawn();
        ball.areaID = areaID;
        SetUpBody(ball, spawnPoint);
        if (!finishSpawned)
            ball.Freeze(true, false);
        else if (addForce)
            ball.AddForce(ball.gravityDirection * SpawnImpulse, true);
        if (!m_isEndTurnUpdating && ball is ISpecial special)
            special.SetIsDoneSpawn(true);
        return ball;
    }

    /// <summary>A ball of the template at the position, without a push, in the colour.</summary>
    public Ball SpawnBall(int areaID, int spawnPointID, ITemplate<Ball> prefab, EColor colorType, Vector3 position)
    {
        var ball = SpawnBall(areaID, spawnPointID, prefab, position, false);
        ball.SetColorType(colorType);
        return ball;
    }

    public Ball? SpawnNumeric(int areaID, int spawnPointID, int number, EColor colorType, Vector3 position, bool addForce) =>
        catalogue.ballNumeric is { } template ? SpawnNumeric(areaID, spawnPointID, template, number, colorType, position, addForce) : null;

    public Ball SpawnNumeric(int areaID, int spawnPointID, ITemplate<Ball> prefab, int number, EColor colorType, Vector3 position, bool addForce)
    {
        var ball = SpawnBall(areaID, spawnPointID, prefab, position, addForce);
        SetNumberAndColor(ball, number, colorType);
        return ball;
    }

    /// <summary>A level's starting numbered ball.</summary>
    public Ball SpawnPresetNumber(int areaID, int spawnPointID, ITemplate<Ball> prefab, Vector3 position, int numberValue, EColor colorType, bool addForce) =>
        SpawnNumeric(areaID, spawnPointID, prefab, numberValue, colorType, position, addForce);

    public Ball SpawnSpecialNumber(ITemplate<Ball> prefab, int areaID, int spawnPointID, int number, EColor colorType, Vector3 position) =>
        SpawnNumeric(areaID, spawnPointID, prefab, number, colorType, position, true);

    public Ball SpawnSpecialColor(ITemplate<Ball> prefab, int areaID, int spawnPointID, EColor colorType, Vector3 position)
    {
        var ball = SpawnBall(areaID, spawnPointID, prefab, position, true);
        if (ball is INumber numbered)
            numbered.SetColorType(colorType);
        return ball;
    }

    /// <summary>A special without a number that still takes a colour, as a pupa does.</summary>
    public Ball SpawnSpecialColorWithoutNumeric(ITemplate<Ball> prefab, int areaID, int spawnPointID, EColor colorType, Vector3 position)
    {
        var ball = SpawnBall(areaID, spawnPointID, prefab, position, true);
        ball.SetColorType(colorType);
        return ball;
    }

    /// <summary>A ball that takes the level's number as its life: a bird cage's lockers.</summary>
    public Ball SpawnBallWithLife(ITemplate<Ball> prefab, int areaID, int spawnPointID, int life, Vector3 position)
    {
        var ball = SpawnBall(areaID, spawnPointID, prefab, position, true);
        if (ball is BirdCage cage)
        {
            cage.SetLife(life);
            // In play a cage adds nothing to a link's sum.
            cage.value = 0;
        }
        return ball;
    }

    /// <summary>A special placed by the level with its own number and colour.</summary>
    public Ball SpawnSpecialBall(int areaID, int spawnPointID, ITemplate<Ball> prefab, Vector3 spawnPos, int numberValue, EColor colorType)
    {
        var prototype = prefab.Prototype;
        if (prototype is ILinkable)
            return prototype is BirdCage ? SpawnBallWithLife(prefab, areaID, spawnPointID, numberValue, spawnPos)
                : SpawnSpecialNumber(prefab, areaID, spawnPointID, numberValue, colorType, spawnPos);
        return prototype is BallPupa ? SpawnSpecialColorWithoutNumeric(prefab, areaID, spawnPointID, colorType, spawnPos)
            : SpawnBall(areaID, spawnPointID, prefab, spawnPos, true);
    }

    /// <summary>The bomb that a link of killCount balls leaves, at the position; none below six.</summary>
    public Ball? SpawnTouchableBomb(int areaID, int spawnPointID, Vector3 position, int killCount)
    {
        var prefab = catalogue.GetPrefabTouchableBomb(killCount);
        return prefab != null ? SpawnBall(areaID, spawnPointID, prefab, position, true) : null;
    }

    /// <summary>
    /// A ball of a point that the tutorial made, laid still where the board records it; the point is registered on first
    /// use, so that the level's own board waits for the tutorial's to be cleared.
    /// </summary>
    public Ball SpawnTutorialBall(int areaID, SpawnPoint spawnPoint, ITemplate<Ball> prefab, Vector2 position)
    {
        if (!spawnPointDict.ContainsKey(spawnPoint.ID))
            spawnPointDict[spawnPoint.ID] = spawnPoint;
        m_tutorialSpawnPointID = spawnPoint.ID;
        return SpawnBall(areaID, spawnPoint.ID, prefab, position.WithZ(), false);
    }

    static void SetNumberAndColor(Ball ball, int number, EColor colorType)
    {
        if (ball is not INumber numbered)
            return;
        numbered.SetNumber(number);
        numbered.SetColorType(colorType);
    }

    Ball? TakeFromPool(Type ballType)
    {
        if (!m_killedDict.TryGetValue(ballType, out var pool) || pool.Count == 0)
            return null;
        var ball = pool[0];
        pool.RemoveAt(0);
        return ball;
    }

    // Under its point, or at the top of the scene for a point that is missing.
    static void PlaceBall(Ball ball, bool pooled, SpawnPoint? spawnPoint, Vector3 position)
    {
        var parent = spawnPoint != null ? spawnPoint.transform : null;
        if (!pooled)
        {
            ball.gameObject.Inactive();
            Scene.Add(ball.gameObject, parent);
            ball.transform.Position = position;
            ball.gameObject.SetActive(true);
            return;
        }
        ball.transform.Position = position;
        ball.transform.SetParent(parent);
        ball.transform.Position = position;
        ball.gameObject.SetActive(true);
    }

    static void SetUpBody(Ball ball, SpawnPoint? spawnPoint)
    {
        var body = ball.rigidbody2D;
        if (spawnPoint != null && spawnPoint.staticGravity)
        {
            if (body != null)
                (body.Kind, body.Locks) = (BodyKind.Kinematic, BodyLocks.All);
            return;
        }
        if (spawnPoint != null && spawnPoint.disableGravity)
            return;
        ball.SetGravity(spawnPoint != null ? spawnPoint.gravity : new Vector2(0f, -1f));
        if (ball.onSpawnKinematic)
            ball.WaitAfterSpawn(SpawnKinematicWait);
        else if (body != null)
            body.Kind = BodyKind.Dynamic;
        if (body != null)
            body.Locks = ball.defaultRigidbodyConstraints2D;
    }
}
