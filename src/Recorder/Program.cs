/*
 * Runs the recorder on exactly two folder arguments, returning 2 for other counts.
 */
using Blipdash.Recorder;

if (args is not [var contentFolder, var recordingsFolder])
{
    Console.Error.WriteLine("Records the drawings: Blipdash.Recorder CONTENT-FOLDER RECORDINGS-FOLDER");
    return 2;
}

DrawingRecorder.RecordAll(contentFolder, recordingsFolder);
return 0;
