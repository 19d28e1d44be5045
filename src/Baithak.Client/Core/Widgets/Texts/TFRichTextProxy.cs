/*
 * Carries out the two steps that a label posts, told apart by name. The update step goes through
 * the quad tags in order, dresses one pooled image for each and records where the tag stands. The
 * placing step pairs images with those positions by their order in the two lists, so it relies on
 * what the last update left there.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace poke;

/// <summary>Chooses and places the pictures of a <see cref="TFRText"/>.</summary>
public static partial class TFRichTextProxy
{
    private const string PictureFolder = "Assets/client_res/ui_atlas/img_textfix/";

    [GeneratedRegex(
        @"<quad name=(\w+) size_x=([0-9]+) size_y=([0-9]+) x=(0.[0-9]) y=(0.[0-9]) size=([0-9]+) width=([0-9]+) />",
        RegexOptions.Singleline)]
    private static partial Regex s_ImageRegex { get; }

    public static void HandleProxy(TFRText? txt, string? func)
    {
        if (txt.IsAlive() && func == nameof(TFRText.UpdateQuadImage))
        {
            UpdateQuadImage(txt);
        }
        else if (txt.IsAlive() && func == TFRText.PlaceStep)
        {
            PlaceQuadImage(txt);
        }
    }

    public static void UpdateQuadImage(TFRText _txt)
    {
        var pool = _txt.m_ImagesPool;
        pool.RemoveAll(image => !image.IsAlive());
        if (pool.Count == 0)
        {
            // Children are searched only while the pool is empty. The label's own node is left
            // out, so it is never dressed as a picture.
            pool.AddRange(_txt.Node.AllInChildren<Image>().Where(image => image.Node != _txt.Node && image.Node.ActiveInHierarchy));
        }

        _txt.m_ImagesIndex.Clear();
        // With rich text off there are no tags, and every pooled image ends up disabled below.
        foreach (Match tag in s_ImageRegex.Matches(_txt.RichText ? _txt.Text : ""))
        {
            // The count of recorded positions is also the index of the next image to use, so the
            // pool grows only when it runs out.
            if (pool.Count == _txt.m_ImagesIndex.Count)
            {
                pool.Add(new Node("quad", _txt.Node).Add<Image>());
            }

            Dress(pool[_txt.m_ImagesIndex.Count], tag.Groups);
            // Markup before the tag is stripped first, because the position counts shown
            // characters, not source ones.
            _txt.m_ImagesIndex.Add(Markup.Strip(_txt.Text[..tag.Index]).Length);
        }

        foreach (var surplus in pool.Skip(_txt.m_ImagesIndex.Count))
        {
            surplus.Enabled = false;
        }

        if (tutorialManager.Instance.IsInTutorial())
        {
            UIRenderUtil.Instance.HighLightAll(_txt.Node, true);
        }
    }

    private static void Dress(Image image, GroupCollection tag)
    {
        var name = tag[1].Value;
        if (image.Picture?.Name != name)
        {
            image.Picture = AssetManager.Load<Picture>($"{PictureFolder}{name}.asset");
        }

        // An image without a picture would draw a plain box.
        image.Alpha = image.Picture is null ? 0 : 1;
        image.Node.Pivot = new Vector2(Tenths(tag[4]), Tenths(tag[5]));
        image.Node.Size = new Vector2(Number(tag[2]), Number(tag[3]));
        image.Enabled = true;

        // The tag's pattern ends the value in a single decimal, so the last digit is enough: 0.5
        // gives 5 / 10.
        static float Tenths(Capture text) => (text.ValueSpan[^1] - '0') / 10f;

        static float Number(Capture text) => float.Parse(text.ValueSpan, CultureInfo.InvariantCulture);
    }

    private static void PlaceQuadImage(TFRText txt)
    {
        // Zip stops at the shorter list, so surplus images stay disabled.
        foreach (var (image, index) in txt.m_ImagesPool.Zip(txt.m_ImagesIndex))
        {
            var room = txt.BoxAt(index);
            image.Enabled = room is not null;
            if (room is { Min: var corner })
            {
                image.Node.LocalPosition = new Vector3(corner + (image.Node.Size / 2), 0);
            }
        }
    }
}
