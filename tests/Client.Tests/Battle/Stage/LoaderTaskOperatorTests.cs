/*
 * Exercises the two multi-step bases of the stage build: LoaderTaskOperator, which starts asset
 * loads in Enter and waits for them in Execute, and InterFrameTaskOperator, which works through a
 * counted list of items over several Execute calls. Small subclasses expose the protected hooks,
 * and HeldLoader finishes only when a test tells it to, so the order of completions is under
 * control. Loaders are kept in the environment's Loaders under a composed key, and a retry looks
 * them up there.
 */
using Client.Tests.Stage;
using Corvel.StageBuilder;
using Environment = Corvel.StageBuilder.Environment;

namespace Client.Tests.Battle.Stage;

[Collection("Kernel")]
public sealed class LoaderTaskOperatorTests : IDisposable
{
    /// <summary>
    /// Its Loaders collection is the cache that tests seed or inspect.
    /// </summary>
    private readonly Environment env = new("map", "", Environment.EMode.Test);

    public void Dispose() => env.Unload(false);

    [Fact]
    public void NothingRegisteredFinishesInTheFirstStep()
    {
        // With no loader registered the all-loaded hook still runs once, so follow-up work placed
        // there is not lost.
        var op = new Loads(_ => { });

        op.Enter(env);

        Assert.Equal(TaskState.SUCCESS, op.Execute(env));
        Assert.Equal(1, op.AllLoaded);
    }

    [Fact]
    public void WaitsForEveryLoadThenStoresTheResultsAndKeepsTheLoaders()
    {
        var first = new HeldLoader<string>("one");
        var second = new HeldLoader<string>("two");
        var got = new List<string>();
        var op = new Loads(o =>
        {
            o.Register("a", first, l => got.Add(l.asset));
            o.Register("b", second, l => got.Add(l.asset));
        });

        var lines = LogLines.During(() => op.Enter(env)).Select(m => m.text).ToList();
        Assert.Equal(TaskState.WAITING, op.Execute(env));
        // Finishes the loads in reverse order; one success out of two must not end the step.
        second.Succeed();
        Assert.Equal(TaskState.WAITING, op.Execute(env));
        first.Succeed();

        Assert.Equal(TaskState.SUCCESS, op.Execute(env));
        // Results arrive in order of completion, not of registration.
        Assert.Equal(["two", "one"], got);
        Assert.Equal(1, op.AllLoaded);
        // A key is the operator's type name, the loader's type name and the caller's key, joined
        // by colons. HeldLoader`1 is how reflection names a generic type with one type parameter.
        Assert.Equal(["Loads:HeldLoader`1:a", "Loads:HeldLoader`1:b"], env.Loaders.Keys);
        Assert.StartsWith("StageBuilderLog,Start loading,Loads,HeldLoader`1,", lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void AFailedLoadIsRaisedFromTheNextStepNamedAfterTheAssetType()
    {
        var loader = new HeldLoader<string>("x");
        var op = new Loads(o => o.Register("a", loader));
        op.Enter(env);
        var cause = new InvalidOperationException("missing");

        // Reporting the failure throws nothing here; it is held until the next Execute.
        loader.Fail(cause);

        var error = Assert.Throws<InvalidOperationException>(() => op.Execute(env));
        // The message is the runtime name of the asset type, so a loader of string gives String.
        Assert.Equal("String", error.Message);
        Assert.Same(cause, error.InnerException);
    }

    [Fact]
    public void ARetryHandsOverTheCachedLoaderAtOnceAndLoadsOnlyNewKeys()
    {
        var cached = new HeldLoader<string>("old");
        // The seeded key must equal the one Register composes for "a", or the retry would miss it
        // and start a new load.
        env.Loaders["Loads:HeldLoader`1:a"] = cached;
        env.SetRetry();
        var fresh = new HeldLoader<string>("new");
        var other = new HeldLoader<string>("other");
        IAssetLoader<string> handed = null;
        var op = new Loads(o =>
        {
            o.Register("a", fresh, l => handed = l);
            o.Register("b", other);
        });

        var lines = LogLines.During(() => op.Enter(env)).Select(m => m.text).ToList();

        // The cached loader is passed to the callback during Enter, without a new load. The fresh
        // one is dropped with a load count of 0, and key "b", which has no cached loader, is
        // loaded as usual.
        Assert.Same(cached, handed);
        Assert.Equal(0, fresh.Loads);
        Assert.Equal(1, other.Loads);
        Assert.Single(lines, l => l.StartsWith("StageBuilderLog,Start loading,", StringComparison.Ordinal));
        Assert.Same(other, env.Loaders["Loads:HeldLoader`1:b"]);
    }

    [Fact]
    public void ACachedLoaderOfAnotherAssetTypeIsRefused()
    {
        // The asset type is not part of the key, so a loader of int and a loader of string meet
        // under the same one. The mismatch has to be caught by type, and the message shows
        // HeldLoader`1 for both.
        env.Loaders["Loads:HeldLoader`1:a"] = new HeldLoader<int>(1);
        env.SetRetry();
        var op = new Loads(o => o.Register("a", new HeldLoader<string>("x")));

        var error = Assert.Throws<InvalidOperationException>(() => op.Enter(env));

        Assert.Equal(
            "Invalid loader: key=Loads:HeldLoader`1:a, expected=HeldLoader`1, cached=HeldLoader`1",
            error.Message
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSameKeyTwiceLoadsOnceOrIsRefused(bool ignoreDuplicate)
    {
        var first = new HeldLoader<string>("one");
        var second = new HeldLoader<string>("two");
        var secondCalled = false;
        var op = new Loads(o =>
        {
            o.Register("a", first);
            // Same caller key and same loader type, hence the same composed key as the line
            // before.
            o.Register("a", second, _ => secondCalled = true, ignoreDuplicate);
        });

        if (ignoreDuplicate)
        {
            op.Enter(env);
            first.Succeed();
            // The ignored loader is not counted: the first one's success alone completes the step.
            Assert.Equal(TaskState.SUCCESS, op.Execute(env));
        }
        else
        {
            var error = Assert.Throws<InvalidOperationException>(() => op.Enter(env));
            Assert.Equal("Duplicate loader key: Loads:HeldLoader`1:a", error.Message);
            // Registration starts a load straight away, so the first one is already running when
            // the second is refused.
            Assert.Equal(1, first.Loads);
        }
        Assert.Equal(0, second.Loads);
        Assert.False(secondCalled);
    }

    [Fact]
    public void ALoadThatReportsInsideLoadIsCountedAndKeysJoinTheirWords()
    {
        // Success is reported before Load returns, so the operator must already be able to count a
        // completion at that moment.
        var op = new Loads(o => o.Register("a", new HeldLoader<string>("now") { Immediate = true }));

        op.Enter(env);

        Assert.Equal(TaskState.SUCCESS, op.Execute(env));
        Assert.Equal("ImgChara:ImgChara:hero", Loads.Key("ImgChara", "ImgChara", "hero"));
        // An empty word keeps its place, which leaves two separators side by side.
        Assert.Equal("a::b", Loads.Key("a", "", "b"));
    }

    [Fact]
    public void ItemsAreStepwiseAndInitItemsAreSkipped()
    {
        var none = new Items([]);
        // With a length of 0 the step succeeds without asking for any item.
        none.Enter(env, 0);
        Assert.Equal(TaskState.SUCCESS, none.Execute(env));
        Assert.Equal(0, none.Handled);

        // Traced with length 3: the first call handles item 0 and answers RUNNING. The second
        // passes over the INIT item and stops at item 2, which is WAITING, so Current stays at 2.
        // The third asks item 2 again, gets SUCCESS and reaches 3.
        var items = new Items([TaskState.SUCCESS, TaskState.INIT, TaskState.WAITING, TaskState.SUCCESS]);
        items.Enter(env, 3);
        Assert.Equal(TaskState.RUNNING, items.Execute(env));
        Assert.Equal(TaskState.WAITING, items.Execute(env));
        Assert.Equal(2, items.Current);
        Assert.Equal(TaskState.SUCCESS, items.Execute(env));
        Assert.Equal(3, items.Current);

        // A step that enters with its count from its own entry, the one the task manager calls.
        TaskOperator counted = new CountedItems([TaskState.SUCCESS, TaskState.SUCCESS]);
        // The variable has the base type, so this goes through the virtual one-argument Enter,
        // whose override supplies the count.
        counted.Enter(env);
        Assert.Equal(2, ((CountedItems)counted).Length);
        Assert.Equal(TaskState.RUNNING, counted.Execute(env));
        Assert.Equal(TaskState.SUCCESS, counted.Execute(env));
    }

    /// <summary>
    /// Opens the protected registration and key building to the tests. Its own type name becomes
    /// the first part of each key, so renaming it breaks the expected strings.
    /// </summary>
    private sealed class Loads(Action<Loads> prepare) : LoaderTaskOperator
    {
        public int AllLoaded;

        public static string Key(params string[] tags) => GenerateLoaderKey(tags);

        public void Register<T>(
            string key,
            IAssetLoader<T> loader,
            Action<IAssetLoader<T>> onLoaded = null,
            bool ignoreDuplicate = false
        ) => RegisterLoader(key, loader, onLoaded, null, ignoreDuplicate);

        protected override void PrepareLoaders(Environment env) => prepare(this);

        protected override void OnLoadedAll(Environment env) => AllLoaded++;
    }

    private sealed class Items(TaskState[] answers) : InterFrameTaskOperator
    {
        public int Handled;

        /// <summary>
        /// Handled is both the position in the script and the number of calls; a call beyond the
        /// script throws an index error.
        /// </summary>
        protected override TaskState InternalExecute(Environment env) => answers[Handled++];
    }

    private sealed class CountedItems(TaskState[] answers) : InterFrameTaskOperator
    {
        private int handled;

        public override void Enter(Environment env) => Enter(env, answers.Length);

        protected override TaskState InternalExecute(Environment env) => answers[handled++];
    }

    /// <summary>
    /// Stores the callbacks given to Load and completes on demand. Succeed and Fail need an earlier
    /// Load, since before it there is no callback to invoke.
    /// </summary>
    private sealed class HeldLoader<T>(T value) : IAssetLoader<T>
    {
        private Action<IAssetLoader<T>> onSuccess;
        private Action<Exception> onFailed;

        public bool Immediate { get; init; }

        public int Loads { get; private set; }

        public T asset { get; private set; }

        public bool isBusy => Loads > 0;

        public float progress => 0f;

        public void Load(Action<IAssetLoader<T>> onSuccess, Action<Exception> onFailed)
        {
            Loads++;
            this.onSuccess = onSuccess;
            this.onFailed = onFailed;
            // Runs after the callbacks are stored, because Succeed invokes them.
            if (Immediate)
                Succeed();
        }

        public void Succeed()
        {
            // Set before the callback, which reads asset from the loader it is given.
            asset = value;
            onSuccess(this);
        }

        public void Fail(Exception e) => onFailed(e);

        public void Unload() => asset = default;
    }
}
