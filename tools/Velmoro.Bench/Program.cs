using System.Reflection;
using Velmoro.Bench;

var benches = (
    from type in typeof(BenchAttribute).Assembly.GetTypes()
    from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public)
    from bench in method.GetCustomAttributes<BenchAttribute>()
    where args.Length == 0 || args.Any(bench.Topic.Contains)
    orderby bench.Topic
    select method.CreateDelegate<Action>()).ToList();

if (benches.Count == 0)
{
    Console.Error.WriteLine("No topic has such a name.");
    return 1;
}
benches.ForEach(run => run());
return 0;
