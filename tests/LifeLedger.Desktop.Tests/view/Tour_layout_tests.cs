/*
 * Checks where the tour puts its explaining cards. For a panel, TourView.Target gives the area it
 * explains, or null when it speaks of the whole screen, and Card_place then finds room for the
 * card. The theory runs each panel in a wide and a tablet layout, and the fact checks which panels
 * have no area.
 */
using LifeLedger.Desktop.View;
using LifeLedger.Game.Ui;

namespace LifeLedger.Desktop.Tests.View;

public sealed class Tour_layout_tests
{
    public static TheoryData<int, int, bool, int> Panels_in_layouts()
    {
        var data = new TheoryData<int, int, bool, int>();
        int count = new Tutorial_panels().Tour.Count;
        for (int i = 0; i < count; i++)
        {
            // Cases carry the panel's index, and the test looks it up in a tour of its own.
            data.Add(1280, 720, false, i);
            data.Add(800, 600, true, i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Panels_in_layouts))]
    public void Each_tour_card_stays_on_the_canvas_beside_the_area_it_explains(int width, int height, bool tablet, int index)
    {
        var g = new Geometry(width, height, tablet);
        var tour = new Tutorial_panels();
        var panel = tour.Tour[index];

        var target = TourView.Target(g, tour, panel);
        var (card, _) = TourView.Card_place(g, target);

        Assert.True(card.W >= 240, $"{panel.Name}: a card {card.W} wide is too narrow to read");
        Assert.InRange(card.X, Geometry.Margin, width - Geometry.Margin);
        // The extra 0.01 allows for float rounding when a card ends exactly at the margin.
        Assert.InRange(card.Right, Geometry.Margin, width - Geometry.Margin + 0.01f);
        if (target is Box t)
        {
            Assert.InRange(t.X, 0, width);
            Assert.InRange(t.Bottom, 0, height);
            // The card must clear the area sideways by at least 8, on either side; lying above or
            // below it is not enough.
            Assert.True(card.Right <= t.X - 8 || card.X >= t.Right + 8, $"{panel.Name}: the card covers the area it explains");
        }
    }

    [Fact]
    public void The_welcome_and_the_farewell_explain_the_whole_screen_and_every_other_panel_one_area()
    {
        var g = new Geometry(1280, 720, false);
        var tour = new Tutorial_panels();

        var whole = tour.Tour.Where(p => TourView.Target(g, tour, p) == null).Select(p => p.Name);
        var areas = tour.Tour.Select(p => TourView.Target(g, tour, p)).OfType<Box>().ToList();

        Assert.Equal(new[] { "start_help", "finish_tbl" }, whole);
        // Equal counts mean that no two panels point at the same box.
        Assert.Equal(areas.Count, areas.Distinct().Count());
    }
}
