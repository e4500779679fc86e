using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using Spectre.Console;

namespace Kalmo.Workbench;

/// <summary>
/// Spreads jobs over worker processes of the workbench, one per core, under a progress bar. The game lives in statics,
/// so each game needs a process of its own. A worker reads one request line per job and answers with a result line; one
/// that dies is replaced, and its job is reported as failed with what it said on its way out.
/// </summary>
static class WorkerPool
{
    const string ResultMark = "result ";

    /// <summary>The results of all jobs, in no particular order.</summary>
    public static List<TResult> Run<TJob, TResult>(
        IReadOnlyList<TJob> jobs,
        string title,
        IReadOnlyList<string> workerArguments,
        Func<TJob, string> request,
        Func<string, TResult> parse,
        Func<TJob, string, TResult> died)
    {
        var queue = new ConcurrentQueue<TJob>(jobs);
        var results = new ConcurrentBag<TResult>();
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });
        console.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
            .Start(progress =>
            {
                var task = progress.AddTask(title, maxValue: jobs.Count);
                var workers = Enumerable.Range(0, Math.Min(Environment.ProcessorCount, jobs.Count))
                    .Select(_ => new Thread(() => Work(queue, workerArguments, request, parse, died, result =>
                    {
                        results.Add(result);
                        task.Increment(1);
                    })))
                    .ToList();
                workers.ForEach(worker => worker.Start());
                workers.ForEach(worker => worker.Join());
            });
        return [.. results];
    }

    /// <summary>The worker's side: answers each request line on the input; a line it cannot read gets no answer.</summary>
    public static int Serve(Func<string, string?> answer)
    {
        while (Console.In.ReadLine() is { } line)
        {
            if (answer(line) is not { } result)
                continue;
            Console.Out.WriteLine(ResultMark + result);
            Console.Out.Flush();
        }
        return 0;
    }

    static void Work<TJob, TResult>(
        ConcurrentQueue<TJob> queue,
        IReadOnlyList<string> workerArguments,
        Func<TJob, string> request,
        Func<string, TResult> parse,
        Func<TJob, string, TResult> died,
        Action<TResult> done)
    {
        Process? worker = null;
        StringBuilder errors = new();
        try
        {
            while (queue.TryDequeue(out var job))
            {
                worker ??= StartWorker(workerArguments, errors);
                worker.StandardInput.WriteLine(request(job));
                worker.StandardInput.Flush();
                string? line;
                do
                    line = worker.StandardOutput.ReadLine();
                while (line is not null && !line.StartsWith(ResultMark, StringComparison.Ordinal));
                if (line is null)
                {
                    worker.WaitForExit();
                    string said;
                    lock (errors)
                        said = errors.ToString().Trim();
                    done(died(job, $"The worker ended with code {worker.ExitCode}: {said}"));
                    worker.Dispose();
                    worker = null;
                    lock (errors)
                        errors.Clear();
                    continue;
                }
                done(parse(line[ResultMark.Length..]));
            }
        }
        finally
        {
            if (worker is not null)
            {
                worker.StandardInput.Close();
                worker.WaitForExit();
                worker.Dispose();
            }
        }
    }

    static Process StartWorker(IReadOnlyList<string> workerArguments, StringBuilder errors)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The workbench does not know its own program.");
        var start = new ProcessStartInfo(self)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run through the SDK's host, the program is the workbench's assembly.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(WorkerPool).Assembly.Location);
        foreach (var argument in workerArguments)
            start.ArgumentList.Add(argument);
        var worker = Process.Start(start) ?? throw new InvalidOperationException("A worker could not be started.");
        worker.ErrorDataReceived += (_, said) =>
        {
            if (said.Data is { } text)
                lock (errors)
                    errors.AppendLine(text);
        };
        worker.BeginErrorReadLine();
        return worker;
    }
}
