#!/usr/bin/env bash
# Runs every test project, side by side. The window tests need a display: without one they run under xvfb-run
# when it exists, and are skipped (with a note) when it does not.
set -uo pipefail
cd "$(dirname "$0")"

dotnet build Velocrant.sln -c Debug -nologo -v quiet || exit 1

passed=0; failed=0; skipped=0; status=0; aborted=""
projects=(); logs=(); pids=()

# Each project is its own process with its own data folders, ports and display, so they run side by side;
# their output is shown one project after another once all have finished.
start_project() {
    local project=$1; shift
    local log; log=$(mktemp)
    # Slow tests (the kill test) run on their own: see the README.
    ( "$@" dotnet test "$project" --no-build -nologo -v quiet --filter "Category!=Slow" >"$log" 2>&1 ) &
    projects+=("$project"); logs+=("$log"); pids+=($!)
}

report_project() {
    local project=$1 log=$2 rc=$3
    cat "$log"
    local summary
    summary=$(grep -E '(Passed|Failed)!' "$log" | tail -n 1)
    if [ -n "$summary" ]; then
        passed=$((passed + $(sed -E 's/.*Passed: *([0-9]+).*/\1/' <<<"$summary")))
        failed=$((failed + $(sed -E 's/.*Failed: *([0-9]+).*/\1/' <<<"$summary")))
        skipped=$((skipped + $(sed -E 's/.*Skipped: *([0-9]+).*/\1/' <<<"$summary")))
    fi
    grep -q "Test Run Aborted" "$log" && aborted="$aborted $project"
    rm -f "$log"
    [ "$rc" -eq 0 ] || status=1
}

for project in tests/*/*.csproj; do
    # The shared test support is a library, not a test project.
    grep -q '<IsTestProject>true</IsTestProject>' "$project" || continue
    case "$project" in
        */Smoke.Tests/*)
            if [ -n "${DISPLAY:-}" ]; then
                start_project "$project"
            elif command -v xvfb-run >/dev/null 2>&1; then
                # A server number of its own keeps runs side by side from racing for the same display. Without
                # -noreset the server resets whenever its last client leaves (every test window closes), and a
                # window opened during that reset loses its connection.
                start_project "$project" xvfb-run -a -n $((100 + RANDOM % 800)) -s "-screen 0 1280x720x24 -noreset"
            else
                echo "Skipping $project: no display and no xvfb-run."
            fi
            ;;
        *) start_project "$project" ;;
    esac
done

for i in "${!projects[@]}"; do
    wait "${pids[$i]}"
    report_project "${projects[$i]}" "${logs[$i]}" $?
done

echo "$passed passed, $failed failed, $skipped skipped"
# A crashed test host leaves the tests after the crash unrun, so the counts above fall short.
[ -z "$aborted" ] || echo "Aborted (test host crashed):$aborted"
exit $status
