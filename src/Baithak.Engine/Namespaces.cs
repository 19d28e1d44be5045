// Declared here until each has a type of its own.
namespace Baithak.Engine.Assets
{
    public static class Namespace;
}

namespace Baithak.Engine.Audio
{
    public static class Namespace;
}

namespace Baithak.Engine.Drawing
{
    public static class Namespace;
}

namespace Baithak.Engine.Input
{
    public static class Namespace;
}

namespace Baithak.Engine.Platform
{
    public static class Namespace;
}

namespace Baithak.Engine.Scene
{
    public static class Namespace;
}

namespace Baithak.Engine.Text
{
    public static class Namespace;
}

namespace Baithak.Engine.Tweening
{
    public static class Namespace;
}

namespace Baithak.Engine.Ui
{
    public static class Namespace;
}
