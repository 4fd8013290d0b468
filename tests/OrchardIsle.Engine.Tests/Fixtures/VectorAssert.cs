using System.Numerics;
using Xunit;

namespace OrchardIsle.Engine.Tests.Fixtures;

/// <summary>Compares vectors with the tolerance that float matrix arithmetic needs.</summary>
internal static class VectorAssert
{
    private const float Tolerance = 1e-4f;

    public static void Near(Vector3 expected, Vector3 actual)
    {
        if (Vector3.Distance(expected, actual) > Tolerance)
        {
            Assert.Fail($"Expected {expected} but was {actual}.");
        }
    }
}
