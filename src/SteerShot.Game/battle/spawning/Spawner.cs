using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;
using Tavrin.ObserverPattern;
using Tavrin.Utilities;

/// <summary>
/// Draws each round's cells and tier chances when the round is prepared, and places the round's
/// enemies from the pool when it starts. It starts before the round loop, whose start step posts
/// the first preparation.
/// </summary>
[ExecutionOrder(-100)]
public class Spawner : BaseSingleton<Spawner>
{
    [Inject] private ISpawnSystem _SpawnSystem = null!;
    [NotCloned] private GridHandleSystem _GridSystem = null!;

    public GridComponent gridComp = new();
    public EnemySpawnComponent enemySpawnComp = new();

    [NotCloned] private Action<object?> PrepareSpawnAction = null!;
    [NotCloned] private Action<object?> StartRoundAction = null!;

    /// <summary>The coming round's cells in draw order; a retried round uses them again.</summary>
    [NotCloned] public List<Vector3> SpawnPositions = new();

    /// <summary>How many enemies a round can place at most: the grid's free drawable cells.</summary>
    public int GetFreeCellCount() => _GridSystem.CountFreeCells();

    protected override void OnAwake()
    {
        _GridSystem = new GridHandleSystem(gridComp);
        PrepareSpawnAction = info => PrepareSpawn((PrepareSpawnInfo)info!);
        StartRoundAction = _ => StartRound();
    }

    protected override void Start()
    {
        this.RegisterListener(EventID.PrepareSpawnEnemy, PrepareSpawnAction);
        this.RegisterListener(EventID.StartRound, StartRoundAction);
    }

    private void PrepareSpawn(PrepareSpawnInfo info)
    {
        SpawnPositions.Clear();
        SpawnPositions.AddRange(_GridSystem.RandomPositionList(info.RoundEnemy));
        _SpawnSystem.CalculateLevelTwoRatio(info.Round, enemySpawnComp);
        _SpawnSystem.CalculateLevelThreeRatio(info.Round, enemySpawnComp);
    }

    private void StartRound() => _SpawnSystem.Spawn(SpawnPositions, enemySpawnComp);
}
