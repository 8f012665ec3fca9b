/*
 * Loads both application assemblies by name and fails with the list of static fields that are
 * neither constant nor readonly.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmoro.Tests;

public sealed class ArchitectureTests
{
    /// <summary>
    /// NonPublic brings in the backing fields of static properties, so a static property with a
    /// setter fails too.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Theory]
    [InlineData("Velmoro.Client")]
    [InlineData("Velmoro.Server")]
    public void NoStaticFieldCanCarryStateFromOneApplicationToAnother(string assembly)
    {
        var writable = Assembly.Load(assembly).GetTypes()
            .Where(type => !type.Name.Contains('<') && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && !field.IsInitOnly);

        Assert.Empty(writable.Select(field => $"{field.DeclaringType}.{field.Name}"));
    }
}
