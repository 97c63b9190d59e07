using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Undermaw.Tests.EachTestApart", "Game.Tests")]

namespace Undermaw.Tests;

/// <summary>
/// Runs every test side by side with every other, not only each class beside the others: a class's tests share
/// nothing but what every game may share, so a class that plays for long need not keep the rest of the run waiting
/// on its tests one after another. The tests of the classes marked <see cref="LengthyAttribute"/> start first, the
/// longest first by their seconds shared among their
/// tests, and then the rest by name.
/// </summary>
public sealed class EachTestApart(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new Discoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>
    /// Puts each test method in a collection of its own, named after its class and itself, and each row of a theory in
    /// one named after the row.
    /// </summary>
    private sealed class Discoverer(
        IAssemblyInfo assemblyInfo,
        ISourceInformationProvider sourceInformationProvider,
        IMessageSink diagnosticMessageSink
    ) : XunitTestFrameworkDiscoverer(assemblyInfo, sourceInformationProvider, diagnosticMessageSink)
    {
        // The short form of a fact is found again in its class's collection, so each test keeps the long form.
        public override string Serialize(ITestCase testCase) => SerializationHelper.Serialize(testCase);

        protected override bool FindTestsForType(
            ITestClass testClass,
            bool includeSourceInformation,
            IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions discoveryOptions
        )
        {
            var found = new RowsApart(messageBus, discoveryOptions, DiagnosticMessageSink);
            foreach (var method in testClass.Class.GetMethods(includePrivateMethods: true))
            {
                var testMethod = Alone(testClass, $"{testClass.Class.Name}.{method.Name}", method);
                if (!FindTestsForMethod(testMethod, includeSourceInformation, found, discoveryOptions))
                    return false;
            }
            return true;
        }

        /// <summary>Hands on what is found, each theory's row moved to a collection of its own.</summary>
        private sealed class RowsApart(IMessageBus found, ITestFrameworkDiscoveryOptions options, IMessageSink sink)
            : IMessageBus
        {
            private int rows;

            public bool QueueMessage(IMessageSinkMessage message)
            {
                if (
                    message is ITestCaseDiscoveryMessage { TestCase: var testCase }
                    && testCase.GetType() == typeof(XunitTestCase)
                    && testCase.TestMethodArguments is { } row
                )
                {
                    // Numbered, not named after the row: a row's name cuts a long argument short, so two may share one.
                    var testMethod = Alone(
                        testCase.TestMethod.TestClass,
                        $"{testCase.TestMethod.TestClass.Class.Name}.{testCase.TestMethod.Method.Name} row {rows++}",
                        testCase.TestMethod.Method
                    );
                    var alone = new XunitTestCase(
                        sink,
                        options.MethodDisplayOrDefault(),
                        options.MethodDisplayOptionsOrDefault(),
                        testMethod,
                        row
                    )
                    {
                        SourceInformation = testCase.SourceInformation,
                    };
                    message = new TestCaseDiscoveryMessage(alone);
                }
                return found.QueueMessage(message);
            }

            public void Dispose() { }
        }

        private static TestMethod Alone(ITestClass testClass, string name, IMethodInfo method)
        {
            var collection = new TestCollection(
                testClass.TestCollection.TestAssembly,
                collectionDefinition: null,
                name
            );
            return new TestMethod(new TestClass(collection, testClass.Class), method);
        }
    }

    private sealed class Executor(
        AssemblyName assemblyName,
        ISourceInformationProvider sourceInformationProvider,
        IMessageSink diagnosticMessageSink
    ) : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        protected override ITestFrameworkDiscoverer CreateDiscoverer() =>
            new Discoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> testCases,
            IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions
        )
        {
            using var runner = new AssemblyRunner(
                TestAssembly,
                testCases,
                DiagnosticMessageSink,
                executionMessageSink,
                executionOptions
            );
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(
        ITestAssembly testAssembly,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnosticMessageSink,
        IMessageSink executionMessageSink,
        ITestFrameworkExecutionOptions executionOptions
    ) : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
    {
        protected override async Task<RunSummary> RunTestCollectionsAsync(
            IMessageBus messageBus,
            CancellationTokenSource cancellationTokenSource
        )
        {
            if (ExecutionOptions.DisableParallelizationOrDefault())
                return await base.RunTestCollectionsAsync(messageBus, cancellationTokenSource);

            var threads = ExecutionOptions.MaxParallelThreadsOrDefault();
            if (threads <= 0)
                threads = Environment.ProcessorCount;
            // A test holds its thread for as long as it plays; the games' own tasks must still find threads of theirs.
            ThreadPool.GetMinThreads(out var workers, out var ports);
            ThreadPool.SetMinThreads(Math.Max(workers, threads * 2), ports);

            using var turns = new SemaphoreSlim(threads);
            var runs = InOrder(TestCases)
                .GroupBy(testCase => testCase.TestMethod.TestClass.TestCollection.UniqueID)
                .Select(async collection =>
                {
                    // Waiters are let in as they came, so the longest start first.
                    await turns.WaitAsync();
                    try
                    {
                        return await Task.Run(() =>
                            RunTestCollectionAsync(
                                messageBus,
                                collection.First().TestMethod.TestClass.TestCollection,
                                collection,
                                cancellationTokenSource
                            )
                        );
                    }
                    finally
                    {
                        turns.Release();
                    }
                })
                .ToList();

            var summary = new RunSummary();
            foreach (var run in runs)
                summary.Aggregate(await run);
            return summary;
        }

        /// <summary>
        /// The longest first, each by the seconds of its method if that is marked lengthy, or else of its class, shared
        /// among the tests of either.
        /// </summary>
        private static IEnumerable<IXunitTestCase> InOrder(IEnumerable<IXunitTestCase> testCases)
        {
            var marked = testCases.Select(Marking.Of).ToList();
            var sharing = marked.CountBy(marking => marking.Sharers).ToDictionary();
            return marked
                .OrderByDescending(marking => (double)marking.Seconds / sharing[marking.Sharers])
                .ThenBy(marking => marking.Sharers, StringComparer.Ordinal)
                .Select(marking => marking.TestCase);
        }

        /// <param name="Sharers">The class, or the method, whose seconds these are.</param>
        private sealed record Marking(IXunitTestCase TestCase, string Sharers, int Seconds)
        {
            public static Marking Of(IXunitTestCase testCase)
            {
                var (method, testClass) = (testCase.TestMethod.Method, testCase.TestMethod.TestClass.Class);
                return method.ToRuntimeMethod().GetCustomAttribute<LengthyAttribute>() is { } lengthy
                    ? new(testCase, $"{testClass.Name}.{method.Name}", lengthy.Seconds)
                    : new(
                        testCase,
                        testClass.Name,
                        testClass.ToRuntimeType().GetCustomAttribute<LengthyAttribute>()?.Seconds ?? 0
                    );
            }
        }
    }
}
