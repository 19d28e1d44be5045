// PENDING: declared here until each has a type of its own.
namespace Baithak.Engine.Assets
{
    internal static class Namespace;
}

namespace Baithak.Engine.Audio
{
    internal static class Namespace;
}

namespace Baithak.Engine.Text
{
    internal static class Namespace;
}
