/*
 * The type name posted with a step, not the component's runtime class, picks the static proxy that
 * acts on it, so a subclass of LocalizeText is still handled as one.
 */
namespace poke;

/// <summary>Routes each widget's steps to the handler class of its type. Start-up registers it with <see cref="LocalProxy"/>.</summary>
public sealed class LocalProxyReceiver : Singleton<LocalProxyReceiver>, Iproxy
{
    private LocalProxyReceiver()
    {
    }

    public void Handle(Component? component, string? func, string? typeName)
    {
        // A type name without a case, null included, is ignored.
        switch (typeName)
        {
            case nameof(LocalizeText):
                // A component of another class becomes null here, which LocalizeTextProxy skips.
                LocalizeTextProxy.HandleProxy(component as LocalizeText, func);
                break;
            case nameof(FrameAnimation):
                FrameAnimationProxy.HandleProxy(component as FrameAnimation, func);
                break;
            case nameof(ShadowImage):
                ShadowImageProxy.HandleProxy(component as ShadowImage, func);
                break;
            case nameof(TFRText):
                TFRichTextProxy.HandleProxy(component as TFRText, func);
                break;
        }
    }
}
