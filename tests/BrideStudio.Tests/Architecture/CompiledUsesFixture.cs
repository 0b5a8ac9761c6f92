// Types whose only link to another namespace is one kind of use each, for the compiled reader's test.
namespace BrideStudio.Tests.Architecture.Fixture.Used
{
    public sealed class Target
    {
        /// <summary>
        /// The compiler copies a constant's value into the code that reads it, so such a reader
        /// keeps no reference to Target.
        /// </summary>
        public const int Limit = 3;

        public static int Run() => 1;

        public int Value;
    }

    public interface IPort;
}

namespace BrideStudio.Tests.Architecture.Fixture.User
{
    using BrideStudio.Tests.Architecture.Fixture.Used;

    public static class Calls
    {
        public static int Go() => Target.Run();
    }

    public static class Creates
    {
        public static object Go() => new Target();
    }

    public static class ReadsAField
    {
        /// <summary>
        /// The parameter is a plain object, which keeps Target out of the signature and leaves the
        /// link to the cast and the field read.
        /// </summary>
        public static int Go(object o) => ((Target)o).Value;
    }

    public static class InALambda
    {
        /// <summary>
        /// The call ends up in a nested compiler-made class, not in Go itself.
        /// </summary>
        public static Func<int> Go() => () => Target.Run();
    }

    public static class InAnIterator
    {
        public static IEnumerable<int> Go()
        {
            yield return Target.Run();
        }
    }

    public static class AsAGenericArgument
    {
        public static int Go() => new List<Target>().Count;
    }

    public sealed class Implements : IPort;

    public static class OnlyAConstant
    {
        /// <summary>
        /// Compiles to loading the number 3.
        /// </summary>
        public static int Go() => Target.Limit;
    }
}
