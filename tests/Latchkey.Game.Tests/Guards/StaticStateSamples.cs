/*
 * Supplies the static fields that StaticStateGuardTests feeds to StaticStateRule.MutableStatics,
 * one nested type at a time. The tests match reported names by text such as "+Counter.count", so a
 * field renamed here needs its InlineData renamed too.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Numerics;

namespace Latchkey.Game.Tests.Guards;

/// <summary>Static fields the guard must report, and ones it must let pass.</summary>
public static class StaticStateSamples
{
    public static class Counter
    {
        public static int count;
    }

    public sealed class SettableSingle
    {
        public static SettableSingle? instance;

        public static SettableSingle? Current { get; set; }
    }

    public static class ReadOnlyButMutable
    {
        public static readonly string[] names = ["a"];
        public static readonly Dictionary<string, int> byName = new();
        public static readonly Holder holder = new();
    }

    /// <summary>
    /// Sealed, but its writable field fails the rule's check on instance fields, so even a
    /// read-only static of this type is reported.
    /// </summary>
    public sealed class Holder
    {
        public int value;
    }

    public sealed record Point(float X, float Y);

    public static class Fixed
    {
        public const int Limit = 3;
        public static readonly string Name = "fixed";
        public static readonly Vector3 Up = Vector3.UnitY;
        public static readonly ImmutableArray<string> Names = ["a", "b"];
        public static readonly FrozenDictionary<string, int> ByName = new Dictionary<string, int> { ["a"] = 1 }.ToFrozenDictionary();
        public static readonly Point Origin = new(0, 0);
        /// <summary>
        /// Passes although a tuple's fields are writable: the rule skips the init-only check for
        /// structs and looks only at the field types, here a string and a delegate.
        /// </summary>
        public static readonly (string Key, Func<int, int> Twice) Rule = ("twice", x => 2 * x);
        public static readonly Lock Gate = new();
        public static int Answer { get; } = 42;
        /// <summary>
        /// Has no backing field, so the rule finds nothing to examine.
        /// </summary>
        public static int Computed => Limit * 2;
    }
}
