/*
 * Start opens a web request for the item's path, Update polls it once a step, and End turns the
 * response into the asset type the item asks for and passes it to the callback.
 */
namespace poke;

/// <summary>Downloads a picture, a text, bytes or a sound. A failed request still ends, with whatever it holds.</summary>
public sealed class WWWAssetAsyncLoader(AssetItem item, ResLoadAsyncCallBack? callBack) : AsyncLoader(item, callBack)
{
    private WebRequest? _request;

    public override void Start()
    {
        base.Start();
        _request = new WebRequest(mItem.GetAssetPath());
    }

    public override void Update()
    {
        if (_request is { IsDone: true })
        {
            End();
        }
    }

    public override void End()
    {
        base.End();
        // Disposes the request on every way out, including the early return, but only after the
        // callback has run.
        using var request = _request;
        if (request is null || mCallBack is null || mItem.GetResType() != ResSource.Net)
        {
            return;
        }

        // A type outside these four gets no callback at all, though the loader is done.
        var type = mItem.GetAssetType();
        if (type == typeof(Picture))
        {
            mCallBack(RasterPicture.Decode(request.Bytes));
        }
        else if (type == typeof(string))
        {
            mCallBack(request.Text);
        }
        else if (type == typeof(byte[]))
        {
            mCallBack(request.Bytes);
        }
        else if (type == typeof(AudioClip))
        {
            mCallBack(DecodeSound(request.Bytes));
        }
    }

    private AudioClip? DecodeSound(byte[] bytes)
    {
        try
        {
            return AudioClip.FromOgg(mItem.resName, bytes);
        }
        catch (InvalidDataException)
        {
            // Bytes that are not a valid sound reach the callback as null instead of throwing out
            // of the frame step.
            return null;
        }
    }
}
