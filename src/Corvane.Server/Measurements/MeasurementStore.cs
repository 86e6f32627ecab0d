/*
 * Keeps each measurement as a JSON document in a row of its own, with the id and the member's id
 * in columns for look-up. Find, Replace and Remove go by id alone, so callers check the owner
 * first.
 */
namespace Corvane.Server;

/// <summary>The measurements of every member, in the order in which they were recorded.</summary>
internal sealed class MeasurementStore(Sql sql)
{
    public List<Measurement> Of(string memberId) =>
        sql.Documents<Measurement>($"SELECT state FROM measurements WHERE member_id = {memberId} ORDER BY number");

    public Measurement? Find(string id) =>
        sql.Documents<Measurement>($"SELECT state FROM measurements WHERE id = {id}").FirstOrDefault();

    public void Add(Measurement measurement) => sql.Execute(
        $"INSERT INTO measurements (id, member_id, state) VALUES ({measurement.Id}, {measurement.MemberId}, {Json.Store(measurement)})");

    /// <summary>
    /// Only the document changes: the row keeps its number, and so an edited record keeps its place
    /// in the list of Of.
    /// </summary>
    public void Replace(Measurement measurement) =>
        sql.Execute($"UPDATE measurements SET state = {Json.Store(measurement)} WHERE id = {measurement.Id}");

    public void Remove(string id) => sql.Execute($"DELETE FROM measurements WHERE id = {id}");
}
