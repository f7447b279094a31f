/*
 * Exercises the worker threads that rasterise SVG drawings, comparing their pixels with those of a
 * fresh rasteriser used directly. A job is requested, WaitForOne blocks until one is finished, and
 * TryTake hands over its raster, which the taker disposes. WaitForOne returns false once nothing
 * is outstanding, which is what ends the loops here.
 */
using Blipdash.Recorder;

namespace Blipdash.Desktop.Tests;

public sealed class RasterWorkerTests
{
    private readonly ContentLibrary content = new(Path.Combine(AppContext.BaseDirectory, "content"));

    [Fact]
    public void Each_picture_asked_for_is_drawn_once_as_it_would_be_at_once_even_when_it_becomes_urgent()
    {
        var sprites = new[] { "runners/Blipdashner", "friends/Slime", "icons/app", "themes/Forest/near" }
            .Select(path => new Sprite(path))
            .ToList();
        var jobs = sprites
            .SelectMany(sprite => new[] { 0.3f, 0.5f }.Select(scale => Job(sprite, scale)))
            .ToList();
        // Add throws on a key it already has, so a job delivered twice fails the test.
        Dictionary<RasterJob, uint[]> drawn = [];
        using (var workers = new RasterWorkers(new SvgRasteriser(content), threadCount: 2))
        {
            jobs.ForEach(job => workers.Request(job, isUrgent: false));
            // Asking again for a job already waiting must only raise its urgency, and the third
            // round must change nothing.
            jobs.ForEach(job => workers.Request(job, isUrgent: true));
            jobs.ForEach(job => workers.Request(job, isUrgent: true));
            while (workers.WaitForOne())
            {
                Assert.True(workers.TryTake(out var job, out var raster));
                using (raster)
                {
                    // The pixels are copied because the raster is disposed at the end of this
                    // block.
                    drawn.Add(job, raster!.Pixels.ToArray());
                }
            }

            Assert.Equal(0, workers.Unfinished);
        }

        Assert.Equal(jobs.Count, drawn.Count);
        Assert.All(jobs, job => Assert.Equal(PixelsAtOnce(job), drawn[job]));
    }

    [Fact]
    public void A_drawing_is_let_go_once_the_pictures_asked_of_it_are_drawn_and_read_again_for_a_later_one()
    {
        var sprite = new Sprite("runners/Blipdashner");
        // Every part by its index, and then the drawing as a whole.
        var parts = Enumerable.Range(0, content.GetDrawing(sprite.Path).Parts.Count).Append(DrawCommand.WholeDrawing);
        var svg = new SvgRasteriser(content);
        using var workers = new RasterWorkers(svg, threadCount: 2);

        var first = Drawn(workers, [.. parts.Select(part => Job(sprite, 0.3f, part)), Job(sprite, 0.5f)]);
        // Read before the later jobs are requested, as they make the rasteriser read the drawing
        // again.
        var kept = svg.RecordingsKept;
        var later = Drawn(workers, [Job(sprite, 0.4f), Job(sprite, 0.4f, part: 1)]);

        Assert.Equal(0, kept);
        Assert.Equal(0, svg.RecordingsKept);
        Assert.All(first.Concat(later), drawn => Assert.Equal(PixelsAtOnce(drawn.Key), drawn.Value));
    }

    [Fact]
    public void A_drawing_that_cannot_be_read_fails_where_it_is_taken()
    {
        var folder = Directory.CreateTempSubdirectory("blipdash-art-");
        var file = Path.Combine(folder.CreateSubdirectory("art").FullName, "gone.svg");
        File.WriteAllText(file, """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 1"/>""");
        DrawingRecorder.RecordAll(folder.FullName, Path.Combine(folder.FullName, ContentLibrary.RecordingsFolder));
        var library = new ContentLibrary(folder.FullName);
        // The order matters: the library must find the drawing while the folder exists, and the
        // folder must be gone before the worker reads the SVG.
        var drawing = library.GetDrawing("gone");
        folder.Delete(recursive: true);
        using var workers = new RasterWorkers(new SvgRasteriser(library), threadCount: 1);

        workers.Request(new RasterJob(new Picture(), drawing, new Sprite("gone"), -1, 1), isUrgent: true);

        Assert.True(workers.WaitForOne());
        // The worker's exception comes out on the thread that takes the job, not on the worker's
        // own.
        Assert.ThrowsAny<IOException>(() => workers.TryTake(out _, out _));
        // A failed job counts as finished too, or a loop waiting for the rest would never end.
        Assert.False(workers.WaitForOne());
    }

    /// <summary>
    /// Requests the jobs, takes results until none is outstanding and returns the pixels by job.
    /// They arrive in whatever order the threads finish, so callers look them up by key.
    /// </summary>
    private static Dictionary<RasterJob, uint[]> Drawn(RasterWorkers workers, List<RasterJob> jobs)
    {
        jobs.ForEach(job => workers.Request(job, isUrgent: false));
        Dictionary<RasterJob, uint[]> drawn = [];
        while (workers.WaitForOne())
        {
            Assert.True(workers.TryTake(out var job, out var raster));
            using (raster)
            {
                drawn.Add(job, raster!.Pixels.ToArray());
            }
        }

        Assert.Equal(jobs.Count, drawn.Count);
        return drawn;
    }

    private RasterJob Job(Sprite sprite, float scale, int part = DrawCommand.WholeDrawing) =>
        new(new Picture(), content.GetDrawing(sprite.Path), sprite, part, scale);

    /// <summary>
    /// A rasteriser of its own for each call, so the expected pixels owe nothing to what the
    /// workers have kept.
    /// </summary>
    private uint[] PixelsAtOnce(RasterJob job)
    {
        using var raster = new SvgRasteriser(content).Rasterise(job.Sprite, job.Part, job.PixelsPerUnit);
        return raster.Pixels.ToArray();
    }
}
