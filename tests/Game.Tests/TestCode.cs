using System.Reflection;

namespace Newel.Tests;

/// <summary>The code that this project's engines run.</summary>
internal static class TestCode
{
    public static readonly Assembly[] Assemblies = [Assembly.Load("Newel.Game"), typeof(TestCode).Assembly];
}
