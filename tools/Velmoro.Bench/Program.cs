using System.Diagnostics;
using System.Reflection;
using Velmoro.Bench;

var benches = (
    from type in typeof(BenchAttribute).Assembly.GetTypes()
    from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public)
    from bench in method.GetCustomAttributes<BenchAttribute>()
    orderby bench.Order, bench.Topic
    select (bench.Topic, Run: method.CreateDelegate<Action>())).ToList();

string[] options = [.. args.Intersect([Measure.DetailsOption, Measure.SmallOption])];
string[] wanted = [.. args.Except(options)];
var chosen = benches.FindAll(bench => wanted.Length == 0 || wanted.Contains(bench.Topic));
if (chosen.Count < wanted.Length)
{
    Console.Error.WriteLine($"No such topic. There are: {string.Join(", ", benches.Select(bench => bench.Topic))}");
    return 1;
}
if (chosen is [var only])
{
    only.Run();
    return 0;
}

// Each topic gets a process of its own, so that none finds code compiled, pictures baked or memory taken by another.
return chosen.Max(bench =>
{
    using var child = Process.Start(Environment.ProcessPath!, [typeof(BenchAttribute).Assembly.Location, bench.Topic, .. options]);
    child.WaitForExit();
    return child.ExitCode;
});
