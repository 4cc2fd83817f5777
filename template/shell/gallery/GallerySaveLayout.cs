/*
 * Lays out the gallery's SaveData by giving the base class a class name, a member table and the
 * two halves that write and read the values. WriteMembers emits the values in table order and then
 * the lists they refer to; ReadMembers fetches the same members by name and rejects lists of
 * unequal length. A saved field is added or removed in the table and both methods together.
 */
using System.Formats.Nrbf;
using TalloTemplateNamespace.Save;
using SaveData = TalloTemplateNamespace.GalleryModule.SaveData;

namespace TalloTemplateNamespace;

/// <summary>
/// "levels.dat": header, library, the record, its text list and its score list, the two item
/// arrays, message end. The two lists must be parallel; any text is an ID, the empty one included.
/// </summary>
internal sealed class GallerySaveLayout() : SaveRecordLayout<SaveData>(ClassName, Members)
{
    public const string ClassName = "TalloTemplateNamespace.GalleryModule+SaveData";

    /// <summary>
    /// Values go out without their names, so this order must match WriteMembers: swapping stage and
    /// checkpoint only here would swap their values on loading.
    /// </summary>
    private static readonly NrbfMember[] Members =
    [
        NrbfMember.SystemClass(nameof(SaveData.passedLevels), SaveListLayout.TextListClass),
        NrbfMember.SystemClass(nameof(SaveData.highscores), SaveListLayout.Int32ListClass),
        NrbfMember.Int32(nameof(SaveData.activeLevelIndex)),
        NrbfMember.Text(nameof(SaveData.activeLevelID)),
        NrbfMember.Int32(nameof(SaveData.stage)),
        NrbfMember.Int32(nameof(SaveData.checkpoint)),
        NrbfMember.Int32(nameof(SaveData.totalPlayedLevelCount)),
    ];

    // Built after the member list it hands to the base class.
    public static readonly GallerySaveLayout Instance = new();

    protected override void WriteMembers(NrbfWriter writer, SaveListLayout lists, SaveData record)
    {
        // Both ids are needed before the lists exist in the stream, because the record holds only
        // references to them.
        var passed = lists.IdFor(record.passedLevels);
        var scores = lists.IdFor(record.highscores);
        writer.Reference(passed);
        writer.Reference(scores);
        writer.Int32(record.activeLevelIndex);
        writer.Text(record.activeLevelID);
        writer.Int32(record.stage);
        writer.Int32(record.checkpoint);
        writer.Int32(record.totalPlayedLevelCount);

        lists.TextList(passed, record.passedLevels);
        lists.Int32List(scores, record.highscores);
    }

    protected override SaveData ReadMembers(ClassRecord record)
    {
        var data = new SaveData
        {
            passedLevels = SaveRecordReader.TextList(record, nameof(SaveData.passedLevels)),
            highscores = SaveRecordReader.Int32List(record, nameof(SaveData.highscores)),
            activeLevelIndex = record.GetInt32(nameof(SaveData.activeLevelIndex)),
            activeLevelID = record.GetString(nameof(SaveData.activeLevelID)),
            stage = record.GetInt32(nameof(SaveData.stage)),
            checkpoint = record.GetInt32(nameof(SaveData.checkpoint)),
            totalPlayedLevelCount = record.GetInt32(nameof(SaveData.totalPlayedLevelCount)),
        };

        // Entry i of one list belongs to entry i of the other, so 3 levels with 2 scores throw
        // here.
        if (data.passedLevels.Count != data.highscores.Count)
        {
            throw new InvalidDataException(
                $"The file lists {data.passedLevels.Count} passed levels but {data.highscores.Count} scores.");
        }

        return data;
    }
}
