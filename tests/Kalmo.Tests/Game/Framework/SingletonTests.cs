/*
 * Checks how the one instance of a service, data table or plain handler is found, made, replaced
 * and let go. The tests read the game's warnings and errors as well as the instances, since a
 * duplicate or missing service is reported there and not thrown. Each test starts its own game,
 * and its counts of messages run from that start. The small types at the end supply one case each,
 * such as a table with two authored versions and one with none.
 */
using System.Runtime.CompilerServices;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class SingletonTests
{
    /// <summary>
    /// Logged by a search that meets several instances; the message of a service waking as a
    /// surplus one is worded differently and counted separately.
    /// </summary>
    const string Duplicate = "[Singleton] Too many Singleton MonoBehaviourHandler instances : 'Kalmo.Tests.Game.SingletonTests+Service' in the scene.";

    [Fact]
    public void TheFirstOfSeveralServicesIsTheOneAndEverySearchWarnsOfTheOthers()
    {
        using var game = Playtest.InScene(() => [Named("first"), Named("second"), Named("third")]);
        // Three services wake and the first is accepted, so the second and the third warn.
        Assert.Equal(2, game.Warnings.Count(warning => warning == "[Singleton] Awake :: Too many singleton instances : 'Kalmo.Tests.Game.SingletonTests+Service' in the scene."));

        Assert.Equal("first", Service.GetInstance().name);
        // Permission to make a service has no effect while one exists.
        Assert.Equal("first", Service.GetInstance(true).name);
        Assert.Equal(2, game.Warnings.Count(warning => warning == Duplicate));

        // With the one registered gone, the search that finds its successor warns as well.
        Scene.Find("first")!.Destroy();
        // The frame lets the destruction finish, so that the next search no longer meets the first
        // service.
        game.Frames();
        Assert.Equal("second", Service.GetInstance().name);
        Assert.Equal(4, game.Warnings.Count(warning => warning == Duplicate));
        Assert.Equal(2, Scene.Count<Service>());

        static SceneObject Named(string name) => new SceneObject(name).With(new Service());
    }

    [Fact]
    public void AMissingServiceIsAnErrorUnlessItMayBeMadeAndAGoneOneIsMissing()
    {
        using var game = Playtest.Empty();
        // Covers both failed lookups of this test, the one before any service exists and the one
        // after it is destroyed.
        game.ExpectError("has not awaken");

        Assert.Null(Service.GetInstance());
        Assert.Equal(["[Singleton] Singleton MonoBehaviourHandler: 'Kalmo.Tests.Game.SingletonTests+Service' has not awaken."], game.Errors);

        // With true a missing service is made, named after its type and registered, so the plain
        // call below finds it without another error.
        var made = Service.GetInstance(true);
        Assert.Equal("Service", made.name);
        Assert.Same(made, Service.GetInstance());
        Assert.Single(game.Errors);

        made.gameObject.Destroy();
        game.Frames();
        // A destroyed service counts as missing although the variable here still refers to it.
        Assert.Null(Service.GetInstance());
        Assert.Equal(2, game.Errors.Count());
        Assert.NotSame(made, Service.GetInstance(true));
        Assert.Empty(game.Warnings);
    }

    // The class once kept a service that went with its scene until the next one was asked for, and the whole scene with it.
    [Fact]
    public void AGoneServiceIsHeldByNothing()
    {
        using var game = Playtest.Empty();
        // The service is made in a separate method so that no local variable of this one can keep
        // it alive during the collection.
        var gone = MakeAndDestroy();
        game.Frames();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive);

        // If this were inlined, its local could live on in the caller's frame and the weak
        // reference would still find the object.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference MakeAndDestroy()
        {
            var made = Service.GetInstance(true);
            made.gameObject.Destroy();
            return new(made);
        }
    }

    [Fact]
    public void ADataTableIsChosenByNameOnceAndThenKeptWhateverIsAskedAndTellsOfItsEdits()
    {
        using var game = Playtest.Empty();

        // An unknown name gives null without a log entry and settles nothing, so the next call may
        // still choose.
        Assert.Null(Table.GetInstance("Nowhere"));
        Assert.Equal("Second", Table.GetInstance("Second").name);
        // The first table found is kept, and a different name in a later call is ignored.
        Assert.Equal("Second", Table.GetInstance("First").name);
        Assert.Equal("Second", Table.GetInstance().name);
        Assert.Empty(game.Logged);

        var table = Table.GetInstance();
        List<string> heard = [];
        Listener a = new(() => heard.Add("a")), b = new(() => heard.Add("b"));
        table.AddListener(a);
        table.AddListener(b);
        // Adding the same listener again has no effect: the first validation calls a and b once
        // each, and a single removal is enough to silence a, leaving a, b, b.
        table.AddListener(a);
        table.OnValidate();
        table.RemoveListener(a);
        table.OnValidate();
        Assert.Equal(["a", "b", "b"], heard);
    }

    [Fact]
    public void AMissingDataTableIsAnErrorUnlessAnEmptyOneMayBeMade()
    {
        using var game = Playtest.Empty();
        game.ExpectError("SO instance file");

        Assert.Null(Missing.GetInstance());
        Assert.Equal(
            ["[Singleton] SO instance file does not exists in resource folder\n. Type :: Kalmo.Tests.Game.SingletonTests+Missing, instanceName :: "],
            game.Errors);
        // The empty table made here is kept too, so the later calls return it under any name and
        // without permission to make one.
        Assert.NotNull(Missing.GetInstance(null, true));
        Assert.Same(Missing.GetInstance(), Missing.GetInstance("Any"));
    }

    [Fact]
    public void APlainServiceIsMadeOnceAndAFactoryLetsAParentStandForItsChild()
    {
        using var game = Playtest.Empty();
        Assert.Same(Facade.GetInstance(), Facade.GetInstance());

        Assert.Null(HandlerFactory.GetAbstractInstance<IPlain>());
        // A relation is accepted only once the child has an instance. None exists yet, so this
        // call leaves no trace.
        HandlerFactory.AddRelation(typeof(IPlain), typeof(Plain));
        Assert.False(HandlerFactory.ContainRelation(typeof(IPlain)));

        var plain = HandlerFactory.GetInstance<Plain>();
        HandlerFactory.GetInstance<Other>();
        HandlerFactory.AddRelation(typeof(IPlain), typeof(Plain));
        // The parent already stands for Plain, and a second child does not displace it.
        HandlerFactory.AddRelation(typeof(IPlain), typeof(Other));
        Assert.Same(plain, HandlerFactory.GetInstance<Plain>());
        Assert.Same(plain, HandlerFactory.GetAbstractInstance<IPlain>());

        // Removing the child drops the relations that lead to it as well, so the parent gives null
        // again.
        HandlerFactory.Remove(typeof(Plain));
        Assert.False(HandlerFactory.ContainType<Plain>() || HandlerFactory.ContainRelation(typeof(IPlain)));
        Assert.Null(HandlerFactory.GetAbstractInstance<IPlain>());
        Assert.NotSame(plain, HandlerFactory.GetInstance<Plain>());
    }

    [Fact]
    public void TheSaveFolderIsMadeWhenItIsRead()
    {
        using var game = Playtest.Empty();
        var folder = Path.Combine(game.DataFolder, "Saves");
        // The folder must be absent here, since reading SAVE_FOLDER is what creates it.
        Assert.False(Directory.Exists(folder));

        Assert.Equal(game.DataFolder + "/Saves/", GlobalData.SAVE_FOLDER);
        Assert.True(Directory.Exists(folder));
        Assert.Equal(GlobalData.SAVE_FOLDER + "Screenshot/", GlobalData.SNAPSHOT_FOLDER);
        Assert.Equal("", GlobalData.PREVIOUS_SCENE_NAME);
        Assert.Equal("Json/Maps/", GlobalData.EnsureResourcesFolderExists("Json/", "Maps"));
    }

    [Fact]
    public void ASaveFolderThatCannotBeMadeIsOnlyAWarning()
    {
        using var game = Playtest.Empty();
        // A file under the folder's name makes creating the folder impossible.
        File.WriteAllText(Path.Combine(game.DataFolder, "Saves"), "");

        // The path is returned all the same, with one warning and no exception.
        Assert.Equal(game.DataFolder + "/Saves/", GlobalData.SAVE_FOLDER);
        Assert.StartsWith($"Cannot create the folder {game.DataFolder}/Saves/", Assert.Single(game.Warnings));
    }

    sealed class Service : SingletonMonoBehaviourHandler<Service>;

    sealed class Listener(Action onUpdate) : IScriptableListener
    {
        public void OnScriptableUpdate() => onUpdate();
    }

    sealed class Facade : SingletonHandler<Facade>;

    interface IPlain : IHandler;

    sealed class Plain : IPlain;

    sealed class Other : IPlain;

    sealed class Table : SingletonScriptableObject<Table>
    {
        /// <summary>
        /// Each authored method supplies one table, which is chosen by the method's name.
        /// </summary>
        [Authored]
        static Table First() => new();

        [Authored]
        static Table Second() => new();
    }

    /// <summary>
    /// Has no authored method, so a lookup finds nothing unless it may make an empty table.
    /// </summary>
    sealed class Missing : SingletonScriptableObject<Missing>;
}
