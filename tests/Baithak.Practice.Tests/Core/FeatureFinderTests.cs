/*
 * Checks that FeatureFinder, which works from metadata, finds the same concrete subclasses as
 * reflection over the loaded types. One root is the real Feature class; the other is the small
 * Shape family below, which covers indirect and nested subclasses.
 */
using System.Reflection;
using Baithak.Practice.Core;

namespace Baithak.Practice.Tests.Core;

public sealed class FeatureFinderTests
{
    public static TheoryData<Type> Roots => [typeof(Feature), typeof(Shape)];

    /// <summary>What loading every class finds: the metadata must name the same classes, in the same order.</summary>
    [Theory]
    [MemberData(nameof(Roots))]
    public void TheMetadataFindsTheClassesThatLoadingEveryClassFinds(Type root)
    {
        var expected = root.Assembly.GetTypes().Where(type => type.IsSubclassOf(root) && !type.IsAbstract)
            .Select(type => type.FullName!).Order(StringComparer.Ordinal).ToList();

        Assert.Equal(expected, FeatureFinder.Find(root.Assembly, root).Select(type => type.FullName!));
        // Two empty lists would be equal, so this keeps the comparison from passing on nothing.
        Assert.NotEmpty(expected);
    }

    [Fact]
    public void AClassTwiceRemovedAndANestedOneAreFoundButNotTheAbstractOnes()
    {
        var found = FeatureFinder.Find(typeof(Shape).Assembly, typeof(Shape)).ToList();

        // Order is ordinal by full name, so Square precedes Tray's Circle. Another concrete Shape
        // must be added here.
        Assert.Equal([typeof(Square), typeof(Tray.Circle)], found);
        Assert.Contains(Realm.FeatureTypes.Value, type => type == typeof(Baithak.Practice.Lobby.MatchFeature));
    }

    private abstract class Shape;

    private abstract class Polygon : Shape;

    private sealed class Square : Polygon;

    private static class Tray
    {
        public sealed class Circle : Shape;
    }
}
