/*
 * Writes the contact sheet into a fresh temp folder and checks the returned sprite count, the file
 * format and the sheet's size.
 */
using SkiaSharp;

namespace Stovetide.Game.Tests.Art;

public sealed class ContactSheetTests
{
    [Fact]
    public void The_contact_sheet_is_one_png_with_every_sprite_of_the_catalogue()
    {
        var dir = Path.Combine(Path.GetTempPath(), "stovetide-sheet-" + Guid.NewGuid().ToString("N"));
        // Neither folder exists yet, so Write has to create the whole path.
        var path = Path.Combine(dir, "nested", "catalogue.png");
        try
        {
            int count = ContactSheet.Write(path);
            Assert.Equal(CatalogueSlots.Sprites(ArtCatalogue.Painted).Count(), count);
            var bytes = File.ReadAllBytes(path);
            // These eight bytes are the standard PNG signature.
            Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, bytes[..8]);
            using var sheet = SKBitmap.Decode(bytes);
            Assert.NotNull(sheet);
            Assert.InRange(sheet.Width, 2000, 4000);
            Assert.InRange(sheet.Height, 4000, 20000);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
