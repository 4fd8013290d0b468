namespace OrchardIsle.Engine.UI;

/// <summary>
/// Something that tells layout how big its element wants to be, in canvas units. Layout calls the
/// two calculate methods, horizontal before vertical, before it reads the sizes of that axis; a
/// negative size means "no opinion".
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}
